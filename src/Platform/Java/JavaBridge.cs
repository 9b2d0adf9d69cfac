namespace Zerlith.Platform.Java;

/// <summary>
/// The platform's Java bridge, as the services see it: classes found by their Java name, static fields and
/// calls by name. On a desktop each class is answered by a registered stand-in.
/// </summary>
public sealed class JavaBridge
{
    readonly Dictionary<string, JavaClass> classes = new(StringComparer.Ordinal);

    public void Register(JavaClass javaClass) => classes[javaClass.Name] = javaClass;

    /// <summary>The class of that name, or none (as a missing class on a device).</summary>
    public JavaClass? FindClass(string name) => classes.GetValueOrDefault(name);

    /// <summary>Reads a static int field; throws <see cref="JavaException"/> when the class or field is missing.</summary>
    public int GetStaticInt(string className, string field)
    {
        var c = FindClass(className) ?? throw new JavaException($"class {className} not found");
        return c.StaticFields.TryGetValue(field, out var v) && v is int i ? i : throw new JavaException($"no static int {field} on {className}");
    }
}

/// <summary>A Java class as the bridge sees it.</summary>
public class JavaClass(string name)
{
    public string Name { get; } = name;
    public Dictionary<string, object> StaticFields { get; } = new(StringComparer.Ordinal);
}

/// <summary>What the Java side throws back across the bridge.</summary>
public sealed class JavaException(string message) : Exception(message);
