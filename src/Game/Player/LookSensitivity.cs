using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Player;

/// <summary>The look's sensitivity: slower behind the scope, where the player's scoped setting scales it further.</summary>
internal static class LookSensitivity
{
    /// <summary>The aim is up (the zoom toggle), or the aim control is held down.</summary>
    public static bool Aiming => GameMaster.isZooming || TouchControls.GetButton(ControlNames.Aim);

    public static float For(float aimSens, float normalSens) =>
        Aiming ? aimSens * TouchControls.Settings.ScopedSensitivity : normalSens;
}
