using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Tests.Gameplay;

/// <summary>
/// The road and the battle depend one way: the battle uses the game's flow, road and unit body, and nothing of the
/// game names the battle. Rules never name a screen: they raise an event or tell the flow, and the screen answers.
/// Read from the compiled types, their signatures and their method bodies, so a use that comes back in any form
/// (a field, a cast, a call, a lambda) fails here.
/// </summary>
public sealed class LayeringTests
{
    const string GameSide = "Zerlith.Gameplay.Game", BattleSide = "Zerlith.Gameplay.Battle";

    [Fact]
    public void Nothing_of_the_game_names_the_battle()
    {
        var uses = typeof(GameManager).Assembly.GetTypes()
            .Where(t => Within(t, GameSide))
            .SelectMany(t => Uses(t).Where(u => Within(u.Used, BattleSide)).Select(u => $"{t.FullName} -> {u.Used.FullName} ({u.Where})"))
            .Distinct()
            .ToList();
        Assert.True(uses.Count == 0, "The game names the battle:\n" + string.Join("\n", uses));
    }

    [Fact]
    public void No_rule_names_a_screen()
    {
        // A screen folder is one that holds a screen, and the panels of its screens live in folders beneath it; the
        // flow's folder owns the screen switcher and may show screens.
        var assembly = typeof(GameManager).Assembly;
        var folders = SourceFolders(assembly);
        var screenFolders = folders.Where(f => typeof(ScreenUI).IsAssignableFrom(f.Key)).Select(f => f.Value).ToHashSet();
        string flow = folders[typeof(GameManager)];
        bool InScreenFolder(string f) => screenFolders.Any(s => f == s || f.StartsWith(s + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        bool IsScreen(Type t) => folders.TryGetValue(Outermost(t), out var f) && InScreenFolder(f);
        bool IsRule(Type t) => folders.TryGetValue(Outermost(t), out var f) && !InScreenFolder(f) && f != flow;

        Assert.Contains(folders[typeof(UIManager)], screenFolders);
        Assert.Contains(folders[typeof(BattlePanel)], screenFolders);
        // The scan must see the one direction that is allowed, or it would pass the other for the wrong reason.
        Assert.Contains(Uses(typeof(BattlePanel)), u => u.Used == typeof(BattleController));
        Assert.True(IsRule(typeof(BattleController)) && IsRule(typeof(CrowdController)) && IsScreen(typeof(FillBar)));

        var uses = assembly.GetTypes()
            .Where(IsRule)
            .SelectMany(t => Uses(t).Where(u => IsScreen(u.Used)).Select(u => $"{t.FullName} -> {u.Used.FullName} ({u.Where})"))
            .Distinct()
            .ToList();
        Assert.True(uses.Count == 0, "A rule names a screen:\n" + string.Join("\n", uses));
    }

    /// <summary>The source folder of each type that has code, read from the assembly's debug symbols.</summary>
    static Dictionary<Type, string> SourceFolders(Assembly assembly)
    {
        var folders = new Dictionary<Type, string>();
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        Assert.True(pe.TryOpenAssociatedPortablePdb(assembly.Location, path => File.Exists(path) ? File.OpenRead(path) : null, out var provider, out _),
            "The layering is read from the debug symbols, and " + assembly.GetName().Name + " has none.");
        using (provider)
        {
            var pdb = provider!.GetMetadataReader();
            foreach (var handle in pdb.MethodDebugInformation)
            {
                var info = pdb.GetMethodDebugInformation(handle);
                var document = info.Document.IsNil ? info.GetSequencePoints().Select(p => p.Document).FirstOrDefault() : info.Document;
                if (document.IsNil) continue;
                var owner = assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(handle.ToDefinitionHandle()))?.DeclaringType;
                if (owner == null) continue;
                folders.TryAdd(Outermost(owner), Path.GetDirectoryName(pdb.GetString(pdb.GetDocument(document).Name)) ?? "");
            }
        }
        return folders;
    }

    [Fact]
    public void The_scan_sees_uses_in_signatures_and_in_bodies()
    {
        // Without this, a scan that saw nothing would pass the test above for the wrong reason.
        var used = Uses(typeof(BattleController)).ToList();
        Assert.Contains(used, u => u.Used == typeof(AICharacter) && u.Where.StartsWith("field", StringComparison.Ordinal));
        Assert.Contains(used, u => u.Used == typeof(GameManager) && u.Where.StartsWith("body", StringComparison.Ordinal));
    }

    static bool Within(Type t, string root)
    {
        var ns = (t.IsNested ? Outermost(t) : t).Namespace ?? "";
        return ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
    }

    static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static IEnumerable<(Type Used, string Where)> Uses(Type t)
    {
        var found = new List<(Type, string)>();
        void Add(Type? used, string where)
        {
            if (used == null) return;
            if (used.HasElementType) { Add(used.GetElementType(), where); return; }
            if (used.IsGenericType && !used.IsGenericTypeDefinition)
            {
                Add(used.GetGenericTypeDefinition(), where);
                foreach (var a in used.GetGenericArguments()) Add(a, where);
                return;
            }
            if (!used.IsGenericParameter) found.Add((used, where));
        }

        Add(t.BaseType, "base");
        foreach (var i in t.GetInterfaces()) Add(i, "interface");
        foreach (var f in t.GetFields(Declared)) Add(f.FieldType, "field " + f.Name);
        foreach (var p in t.GetProperties(Declared)) Add(p.PropertyType, "property " + p.Name);
        foreach (var e in t.GetEvents(Declared)) Add(e.EventHandlerType, "event " + e.Name);
        foreach (var m in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType, "signature " + m.Name);
            foreach (var p in m.GetParameters()) Add(p.ParameterType, "signature " + m.Name);
            var body = m.GetMethodBody();
            if (body == null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType, "body " + m.Name);
            foreach (var member in Operands(m, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type type: Add(type, "body " + m.Name); break;
                    case FieldInfo field: Add(field.DeclaringType, "body " + m.Name); Add(field.FieldType, "body " + m.Name); break;
                    case MethodBase called:
                        Add(called.DeclaringType, "body " + m.Name);
                        if (called is MethodInfo c) Add(c.ReturnType, "body " + m.Name);
                        foreach (var p in called.GetParameters()) Add(p.ParameterType, "body " + m.Name);
                        foreach (var g in called.IsGenericMethod ? called.GetGenericArguments() : []) Add(g, "body " + m.Name);
                        break;
                }
            }
        }
        return found;
    }

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(c => c.Value);

    /// <summary>Every type, field and method that a method body's instructions refer to by token.</summary>
    static IEnumerable<MemberInfo> Operands(MethodBase m, byte[] il)
    {
        var typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var code = Codes[value];
            switch (code.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    yield return m.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs)!;
                    i += 4;
                    break;
                default: i += 4; break;
            }
        }
    }
}
