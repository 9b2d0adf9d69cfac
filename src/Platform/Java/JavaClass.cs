namespace Zerlith.Platform.Java;

/// <summary>The Java types that cross the bridge: what a method declares for each argument and for its result.</summary>
public enum JavaType { Void, Boolean, Int, Long, Float, String, Object }

/// <summary>
/// A Java class as the bridge sees it: its static fields, and the constructors and methods that a stand-in
/// declares with their Java argument types and a handler. A call finds the one whose declared types the
/// arguments match, as the Java side would.
/// </summary>
public class JavaClass(string name)
{
    sealed record Member(JavaType[] Parameters, JavaType Returns, Func<object?, object?[], object?> Body);

    readonly List<Member> constructors = new();
    readonly Dictionary<string, List<Member>> methods = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Member>> statics = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public Dictionary<string, object> StaticFields { get; } = new(StringComparer.Ordinal);

    /// <summary>A constructor; <paramref name="make"/> answers the object's own state, which its methods receive.</summary>
    public JavaClass Constructor(JavaType[] parameters, Func<object?[], object> make)
    {
        constructors.Add(new Member(parameters, JavaType.Object, (_, args) => make(args)));
        return this;
    }

    /// <summary>An instance method over the state that the constructor made.</summary>
    public JavaClass Method<TState>(string method, JavaType[] parameters, JavaType returns, Func<TState, object?[], object?> body)
    {
        Add(methods, method, new Member(parameters, returns, (self, args) => body((TState)self!, args)));
        return this;
    }

    /// <summary>An instance method with no result.</summary>
    public JavaClass Method<TState>(string method, JavaType[] parameters, Action<TState, object?[]> body) =>
        Method<TState>(method, parameters, JavaType.Void, (self, args) => { body(self, args); return null; });

    public JavaClass StaticMethod(string method, JavaType[] parameters, JavaType returns, Func<object?[], object?> body)
    {
        Add(statics, method, new Member(parameters, returns, (_, args) => body(args)));
        return this;
    }

    static void Add(Dictionary<string, List<Member>> into, string method, Member member)
    {
        if (!into.TryGetValue(method, out var list)) into[method] = list = new List<Member>();
        list.Add(member);
    }

    internal JavaObject New(object?[] args)
    {
        var ctor = Match(constructors, args) ?? throw new JavaException($"no constructor {Name}({Describe(args)})");
        return new JavaObject(this, Run(ctor, null, args, $"new {Name}")!);
    }

    internal (object? Result, JavaType Returns) Call(object state, string method, object?[] args) => Invoke(methods, state, method, args);

    internal (object? Result, JavaType Returns) CallStatic(string method, object?[] args) => Invoke(statics, null, method, args);

    (object? Result, JavaType Returns) Invoke(Dictionary<string, List<Member>> table, object? state, string method, object?[] args)
    {
        var member = (table.TryGetValue(method, out var list) ? Match(list, args) : null)
            ?? throw new JavaException($"no method {Name}.{method}({Describe(args)})");
        var result = Run(member, state, args, $"{Name}.{method}");
        if (!Fits(member.Returns, result))
            throw new JavaException($"{Name}.{method} declared {member.Returns} and answered {result?.GetType().Name ?? "null"}");
        return (result, member.Returns);
    }

    // What the Java side throws comes back as a JavaException, as on a device.
    static object? Run(Member member, object? state, object?[] args, string where)
    {
        try { return member.Body(state, args); }
        catch (JavaException) { throw; }
        catch (Exception e) { throw new JavaException($"{where} threw {e.GetType().Name}: {e.Message}", e); }
    }

    static Member? Match(List<Member> candidates, object?[] args)
    {
        foreach (var m in candidates)
        {
            if (m.Parameters.Length != args.Length) continue;
            bool all = true;
            for (int i = 0; i < args.Length && all; i++) all = Accepts(m.Parameters[i], args[i]);
            if (all) return m;
        }
        return null;
    }

    /// <summary>Whether a C# value passes as an argument of that Java type; primitives are never converted.</summary>
    internal static bool Accepts(JavaType type, object? value) => type switch
    {
        JavaType.Boolean => value is bool,
        JavaType.Int => value is int,
        JavaType.Long => value is long,
        JavaType.Float => value is float,
        JavaType.String => value is null or string,
        JavaType.Object => value is null or string or JavaObject or JavaProxy,
        _ => false,
    };

    static bool Fits(JavaType returns, object? result) => returns == JavaType.Void ? result == null : Accepts(returns, result);

    internal static string Describe(object?[] args) => string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
}
