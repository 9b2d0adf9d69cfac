/*
 * Moves NavAgents through a TestWorld and checks where they end up, how they keep apart and how
 * much work that takes. Each test creates its world before its agents, because a GameObject is
 * given no world explicitly. Agent places a unit, SetDestination starts it, and running the world
 * does the moving.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Agents;

public class AgentTests
{
    static NavAgent Agent(Vector3 at, float speed = 5, float stopping = 0)
    {
        var go = new GameObject("unit");
        go.Transform.Position = at;
        return go.Add<NavAgent>(a => { a.Speed = speed; a.StoppingDistance = stopping; });
    }

    [Fact]
    public void An_agent_walks_straight_at_its_destination_turns_toward_it_and_stops_within_its_stopping_distance()
    {
        using var t = new TestWorld();
        var agent = Agent(Vector3.Zero, speed: 6, stopping: 1);
        // The height of 3 is ignored: the agent stays at y 0 and still arrives, so distance is
        // judged on the ground plane.
        agent.SetDestination(new Vector3(10, 3, 0));
        t.Run(1);
        Assert.Equal(6, agent.Transform.Position.X, 3);
        Assert.Equal(0, agent.Transform.Position.Y);
        Assert.Equal(90, agent.Transform.EulerAngles.Y, 1);
        Assert.Equal(6, agent.Velocity.Length(), 3);

        t.Run(1);
        // At speed 6 two seconds would cover 12 units, but the agent halts 1 short of x 10, at 9.
        Assert.Equal(9, agent.Transform.Position.X, 3);
        Assert.True(agent.Arrived);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_stopped_or_switched_off_agent_stays_put()
    {
        using var t = new TestWorld();
        var stopped = Agent(Vector3.Zero);
        var off = Agent(new Vector3(0, 0, 20));
        stopped.SetDestination(new Vector3(0, 0, -10));
        off.SetDestination(new Vector3(0, 0, 30));
        stopped.IsStopped = true;
        off.Enabled = false;
        t.Run(1);
        Assert.Equal(Vector3.Zero, stopped.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 20), off.Transform.Position);

        // Switching an agent off drops its path, so enabling it again does not resume the walk.
        off.Enabled = true;
        t.Run(1);
        Assert.False(off.HasPath);
        Assert.Equal(new Vector3(0, 0, 20), off.Transform.Position);
    }

    [Fact]
    public void Agents_heading_for_one_point_keep_out_of_each_others_way()
    {
        using var t = new TestWorld();
        // The angles are i radians on a circle of radius 8. The closest starters are six apart in
        // the list, about 2.26 units, so all begin well clear of the 0.6 limit.
        var agents = Enumerable.Range(0, 12).Select(i => Agent(new Vector3(MathF.Cos(i) * 8, 0, MathF.Sin(i) * 8))).ToList();
        foreach (var a in agents) a.SetDestination(Vector3.Zero);
        t.Run(5);
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
                Assert.True(Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position) > 0.6f);
    }

    [Fact]
    public void Separation_checks_grow_with_the_number_of_agents_and_not_with_its_square()
    {
        int Checks(int count)
        {
            using var t = new TestWorld();
            int side = (int)MathF.Sqrt(count);
            // The fixed spacing of 1.5 keeps the density equal for both counts, so only the number
            // of agents differs.
            for (int i = 0; i < count; i++) Agent(new Vector3(i % side * 1.5f, 0, i / side * 1.5f)).SetDestination(new Vector3(0, 0, 100));
            t.Step(2);
            return t.World.System<AgentSystem>().NeighbourTests;
        }
        // 400 agents are 16 times 25, so linear work gives a ratio near 16 and quadratic work 256.
        // The small grid has a larger share of edge agents with fewer neighbours, which pushes the
        // ratio somewhat above 16.
        Assert.InRange((float)Checks(400) / Checks(25), 10, 24);
    }
}
