namespace Zerlith.Sdk.Services.Popups;

/// <summary>An empty screen that holds a place in the screen stack.</summary>
public sealed class TmpScreen : SingletonScreen<TmpScreen>
{
    protected override void OnCreate() => base.OnCreate();
    protected override void OnStart() => base.OnStart();
    protected override void OnEnabled() => base.OnEnabled();
}
