namespace Zerlith.Platform.Java;

/// <summary>A reference to an object on the Java side; its methods are called by name with checked argument types.</summary>
public sealed class JavaObject
{
    readonly JavaClass javaClass;

    internal JavaObject(JavaClass javaClass, object state)
    {
        this.javaClass = javaClass;
        State = state;
    }

    public string ClassName => javaClass.Name;

    /// <summary>What the class's constructor made; only the Java side looks inside.</summary>
    internal object State { get; }

    /// <summary>Calls a method and ignores its result; <see cref="JavaException"/> when no method takes these arguments.</summary>
    public void Call(string method, params object?[] args) => javaClass.Call(State, method, args);

    /// <summary>Calls a method whose declared result is of Java type matching <typeparamref name="T"/>.</summary>
    public T Call<T>(string method, params object?[] args)
    {
        var (result, returns) = javaClass.Call(State, method, args);
        return JavaObject.As<T>(result, returns, $"{ClassName}.{method}");
    }

    internal static T As<T>(object? value, JavaType declared, string where)
    {
        if (declared != JavaType.Void && value is T typed) return typed;
        if (declared is JavaType.String or JavaType.Object && value == null && default(T) == null) return default!;
        throw new JavaException($"{where} gives {declared}, not {typeof(T).Name}");
    }

    public override string ToString() => ClassName;
}
