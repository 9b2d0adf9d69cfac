namespace Zerlith.Playtest;

/// <summary>The program playtest: a player made of code, the picture gallery and the benchmark.</summary>
public static class Program
{
    public static int Main(string[] args) => Commands.Run(args, Console.Out, Console.Error);
}
