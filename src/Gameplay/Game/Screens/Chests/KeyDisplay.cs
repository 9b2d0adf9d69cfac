using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens.Chests;

/// <summary>The chest panel's keys: one image a key, lit while the key is left, dark once it is spent.</summary>
public sealed class KeyDisplay : Component
{
    public const float SpendPunch = 1.3f, SpendSeconds = 0.3f;

    /// <summary>How a key that is left looks, and one that is spent.</summary>
    public Color keySprite = Color.White, hideKey = new(0.5f, 0.5f, 0.5f);

    public void UpdateKeyDisplay(int key)
    {
        int i = 0;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<Image>() is not { } image) continue;
            bool lit = i++ < key;
            // A key that goes dark jumps once, so the player sees which one the chest took.
            if (!lit && image.Color == keySprite)
            {
                child.KillTweens(complete: true);
                child.LocalScale = new Vector3(SpendPunch);
                child.ScaleTo(1, SpendSeconds).SetEase(Ease.OutBack);
            }
            image.Color = lit ? keySprite : hideKey;
        }
    }
}
