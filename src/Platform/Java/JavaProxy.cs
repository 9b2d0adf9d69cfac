using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Zerlith.Platform.Java;

/// <summary>
/// Our side of a Java listener interface. The Java side calls <see cref="Invoke"/> on its own thread, and the
/// call lands on this proxy's public method of the same name whose parameters take the arguments as they are.
/// </summary>
public abstract class JavaProxy
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();

    protected JavaProxy(string interfaceName) => InterfaceName = interfaceName;

    public string InterfaceName { get; }

    /// <summary>
    /// Runs the matching method; <see cref="JavaException"/> when there is none. What the method throws passes
    /// through. A proxy that hears every callback alike (one that ignores them all) may take them here instead.
    /// </summary>
    public virtual object? Invoke(string method, params object?[] args)
    {
        var candidates = Methods.GetOrAdd((GetType(), method), static key => Candidates(key.Item1, key.Item2));
        foreach (var m in candidates)
        {
            if (!Takes(m.GetParameters(), args)) continue;
            try { return m.Invoke(this, args); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
        }
        throw new JavaException($"{InterfaceName}: no method {method}({JavaClass.Describe(args)}) on {GetType().Name}");
    }

    static MethodInfo[] Candidates(Type type, string name) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && m.DeclaringType != typeof(JavaProxy) && m.DeclaringType != typeof(object))
            .ToArray();

    static bool Takes(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (int i = 0; i < args.Length; i++)
            if (!Takes(parameters[i].ParameterType, args[i])) return false;
        return true;
    }

    // A Java String, int, boolean, float or long lands only on a parameter of exactly that C# type, an object
    // reference only on a JavaObject or proxy parameter that it is.
    static bool Takes(Type parameter, object? arg)
    {
        bool reference = parameter == typeof(string) || parameter == typeof(JavaObject) || typeof(JavaProxy).IsAssignableFrom(parameter);
        if (arg == null) return reference;
        bool primitive = parameter == typeof(int) || parameter == typeof(bool) || parameter == typeof(float) || parameter == typeof(long);
        return (primitive && arg.GetType() == parameter) || (reference && parameter.IsInstanceOfType(arg));
    }
}
