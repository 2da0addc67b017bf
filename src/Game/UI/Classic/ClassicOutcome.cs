using HuntingStand.Engine.Core;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// Puts the classic hunt's end panel up in the frame the level runtime decides the outcome. The panels belong to
/// the hunt's own scene, so the switch is a plain swap with the HUD, never a menu-stack move behind its loading card.
/// </summary>
public sealed class ClassicOutcome : Behaviour
{
    public GameMaster? master;
    public HUDMenuController? hud;
    public IMenuController? completePanel;
    public IMenuController? gameOverPanel;
    public IMenuController? timeOutPanel;

    // After the runtime's update, so the panel is up in the very frame the outcome was decided.
    protected override void OnLateUpdate()
    {
        if (master is null || hud is null || !hud.GameObject.ActiveInHierarchy || !master.OutcomeDecided)
        {
            return;
        }
        var panel = master.levelfailAb == 2 ? gameOverPanel : master.watchVideoAb == 2 ? timeOutPanel : completePanel;
        if (panel is not null)
        {
            hud.Deactivate();
            panel.Activate();
        }
    }
}
