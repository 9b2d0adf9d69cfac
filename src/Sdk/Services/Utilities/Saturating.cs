namespace Zerlith.Sdk.Services.Utilities;

/// <summary>Sums and products of stored counts, taken in 64 bits and held to the 32-bit range they are stored in.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Clamp(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;
}
