using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>
/// Either end of a raised lane: the first runner that reaches the start throws the whole crowd up onto the lane,
/// and the first that reaches the end brings it down again.
/// </summary>
public sealed class TriggerSideOn : Component, IContactListener
{
    public const float MusicBack = 0.7f;

    public bool isTrigged;
    public bool isEndJump;
    public Transform? PosEndJump;
    public GameObject? ObjSideOn;

    public void OnTriggerEnter(Collider other)
    {
        if (isTrigged || other.GameObject.GetComponent<AllyRunner>() is not { collected: true, isDead: false }) return;
        isTrigged = true;
        RunMusicBreak.Jump(this, MusicBack);
        CrowdController.Instance?.CrowdSwitchLane(!isEndJump);
        if (isEndJump) ObjSideOn?.SetActive(false);
    }
}
