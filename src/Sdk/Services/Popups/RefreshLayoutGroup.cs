using System.Collections;
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>Lays its row or column out again a moment after it wakes, so items added during the frame are placed.</summary>
public sealed class RefreshLayoutGroup : Component
{
    public bool refreshOnEnable = true;
    public float delay;
    public LayoutGroup? group;

    protected override void OnCreate() => group = GetComponent<LayoutGroup>();

    protected override void OnEnabled()
    {
        if (refreshOnEnable) StartRoutine(Refresh());
    }

    IEnumerator Refresh()
    {
        yield return Wait.Seconds(delay);
        if (group != null) World.System<UICanvas>().Layout();
    }
}
