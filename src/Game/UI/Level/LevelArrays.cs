using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Level;

/// <summary>The level-unlock array of an environment (1 to 3), or null for any other number.</summary>
public static class LevelArrays
{
    public static bool[]? For(int envId) => envId switch
    {
        1 => DataCentre.UnlockCrowBird_Environment01,
        2 => DataCentre.UnlockCrowBird_Environment02,
        3 => DataCentre.UnlockCrowBird_Environment03,
        _ => null,
    };
}
