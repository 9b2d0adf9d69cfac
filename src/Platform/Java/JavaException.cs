namespace Zerlith.Platform.Java;

/// <summary>What the Java side throws back across the bridge: a missing class or method, a wrong argument type, or a failure inside it.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message) : base(message) { }
    public JavaException(string message, Exception inner) : base(message, inner) { }
}
