using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Runners;

/// <summary>The ring around a runner waiting on the road: a runner of the crowd that touches it recruits it.</summary>
public sealed class AllyGatherer : Component, IContactListener
{
    public Collider coll = null!;
    public AllyRunner? runner;

    public void Initialize(AllyRunner runner)
    {
        coll = GameObject.GetComponent<Collider>()!;
        this.runner = runner;
    }

    public void ResetScript() => GameObject.SetActive(true);

    public void OnTriggerEnter(Collider other)
    {
        if (runner == null || runner.isDead || runner.collected || AllyRunner.OfCrowd(other) == null) return;
        runner.OnCollect(true);
        GameObject.SetActive(false);
    }
}
