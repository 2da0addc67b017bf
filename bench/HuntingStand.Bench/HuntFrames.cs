using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;

namespace HuntingStand.Bench;

/// <summary>
/// A hunt being measured frame after frame: the level runtime and the player are found once, so a measured frame
/// is the step and the upkeep that keeps the level going, nothing else.
/// </summary>
internal sealed class HuntFrames(HeadlessRunner runner)
{
    private readonly GameMaster master = GameObject.FindObjectOfType<GameMaster>()!;
    private readonly playercontroller player = GameObject.FindObjectOfType<playercontroller>()!;

    public HeadlessRunner Runner => runner;

    public void Step()
    {
        runner.Step();
        LargestHunt.KeepGoing(master, player);
    }
}
