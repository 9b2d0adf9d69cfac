using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>A figure's fighting numbers, set per unit template.</summary>
public sealed class CharacterStats
{
    public float health = 100;
    public float currentHealth = 100;
    public float damage = 10;
    /// <summary>Seconds between two attacks.</summary>
    public float attackSpeed = 1;
    public float attackRange = 2;

    public void ResetStats() => currentHealth = health;

    /// <summary>Takes <paramref name="amount"/> off; a negative amount heals, past full health if it must.</summary>
    public void ModifyHealth(float amount) => currentHealth -= amount;

    public float GetNormalizeHealth() => currentHealth / health;

    public CharacterStats Clone() => (CharacterStats)MemberwiseClone();
}

/// <summary>One hit, handed around by value.</summary>
public struct DamageInfo
{
    public float damage;
    public int idSender;
    public Vector3 hitDirection;
    public float stunForce;
    public float stunTime;
    public AudioClip? impactSound;
    public Controller? owner;
}
