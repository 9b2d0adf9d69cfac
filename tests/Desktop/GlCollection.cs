namespace Zerlith.Tests.Desktop;

/// <summary>The tests that draw share one hidden window and take turns on it: two contexts opened at once can fail.</summary>
[CollectionDefinition(Name)]
public sealed class GlCollection : ICollectionFixture<GlThread>
{
    public const string Name = "OpenGL";
}
