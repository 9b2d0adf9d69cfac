using Zerlith.Sdk.Services.Prompts;

namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    /// <summary>Decides from the stored update record whether the update prompt shows now.</summary>
    public void checkUpdate() => UpdateCheck.Run(World);
}
