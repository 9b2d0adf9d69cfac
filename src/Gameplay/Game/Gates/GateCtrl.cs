using Zerlith.Engine;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Game.Gates;

/// <summary>Shows the gate pair in the look of the road's current theme.</summary>
public sealed class GateCtrl : Component
{
    public GameObject[] gates = [];

    protected override void OnEnabled()
    {
        int theme = PlayerPrefsUtil.countTheme;
        for (int i = 0; i < gates.Length; i++) gates[i].SetActive(i == theme);
    }
}
