using System.Text.RegularExpressions;

namespace Zerlith.Tests;

/// <summary>
/// A namespace names the folder that its file stands in, so that a using line shows where a file reaches. The
/// engine alone is one namespace, as an engine's public surface is.
/// </summary>
public sealed partial class NamespaceTests
{
    [Fact]
    public void Every_namespace_follows_its_folder()
    {
        var root = Checkout();
        var wrong = new List<string>();
        int read = 0;
        foreach (var (folder, rootNamespace) in Projects)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(Path.Combine(root, folder), file);
                if (relative.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj") continue;
                read++;
                string expected = folder == "src/Engine"
                    ? rootNamespace
                    : string.Join('.', new[] { rootNamespace }.Concat(Path.GetDirectoryName(relative)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)));
                var declared = Declaration().Match(File.ReadAllText(file));
                if (!declared.Success || declared.Groups[1].Value != expected)
                    wrong.Add($"{Path.GetRelativePath(root, file)}: {(declared.Success ? declared.Groups[1].Value : "no namespace")}, expected {expected}");
            }
        }
        Assert.True(read > 300, $"only {read} source files were found under {root}");
        Assert.True(wrong.Count == 0, "Namespaces that do not follow their folders:\n" + string.Join("\n", wrong));
    }

    static readonly (string Folder, string Namespace)[] Projects =
    [
        ("src/Engine", "Zerlith.Engine"),
        ("src/Platform", "Zerlith.Platform"),
        ("src/Sdk", "Zerlith.Sdk"),
        ("src/Gameplay", "Zerlith.Gameplay"),
        ("src/Content", "Zerlith.Content"),
        ("src/StandIns", "Zerlith.StandIns"),
        ("src/Desktop", "Zerlith.Desktop"),
        ("tools/Playtest", "Zerlith.Playtest"),
        ("tests", "Zerlith.Tests"),
    ];

    /// <summary>The checkout that the tests were built from: the nearest folder above them that holds the solution.</summary>
    static string Checkout()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zerlith.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not stand in a checkout of the solution");
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
