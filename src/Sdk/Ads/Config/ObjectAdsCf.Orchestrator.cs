namespace Zerlith.Sdk.Ads.Config;

public sealed partial class ObjectAdsCf
{
    /// <summary>
    /// The orchestrator's IronSource login logic (1 on), which decides the regional rewrite of step strings;
    /// 0 while no orchestrator runs.
    /// </summary>
    static int StatusLogicIron() => AdsHelper.Instance?.statusLogicIron ?? 0;
}
