using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Backend;

/// <summary>The services' HTTP request client: GET and POST as timed routines, with a response cache on disk.</summary>
public sealed class ApiManager : Component
{
    public static ApiManager? Instance => PerWorld<ApiManager>.Value.Alive();

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<ApiManager>.Value = this;
    }
}
