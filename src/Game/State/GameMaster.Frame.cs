using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.State;

public sealed partial class GameMaster
{
    // The labels change at most once a second; caching the last texts keeps the frame free of new strings.
    private int shownMinutes = -1;
    private int shownSeconds = -1;
    private int shownAnimals = -1;
    private int shownTotal = -1;
    private HUDMenuController? labelledHud;
    private bool frozeForCard;
    // The animals hunted as last counted; a level starts from the saved count.
    private int countedKills;

    protected override void OnUpdate()
    {
        if (!_playercontroller.IsAlive())
        {
            _playercontroller = GameObject.FindObjectOfType<playercontroller>();
        }
        if (!hudmenuController.IsAlive())
        {
            hudmenuController = GameObject.FindObjectOfType<HUDMenuController>();
        }
        FreezeBehindLoadingCard();
        currentAnimals = GameObject.CountWithTag(Tags.Animal);
        currentGameTime = MathF.Max(currentGameTime - Time.DeltaTime, 0f);
        mints = (int)MathF.Floor(currentGameTime / 60f);
        sec = (int)MathF.Floor(currentGameTime - 60f * mints);
        DecideOutcome();
        WriteLabels();
        CheckAchievements();
    }

    /// <summary>True once the level is won, lost or timed out: the panel that follows may no longer be paused away.</summary>
    public bool OutcomeDecided => levelcompleteAb == 2 || levelfailAb == 2 || watchVideoAb == 2;

    // The hunt stands still while a loading card covers it (a level's first card, a panel switch, the way back
    // from the extra-time offer), so no second of the countdown and no step of an animal goes unseen.
    private void FreezeBehindLoadingCard()
    {
        if (MenuManager.Instance?.IsLoadingCardUp ?? false)
        {
            if (Time.TimeScale != 0f)
            {
                Time.TimeScale = 0f;
                frozeForCard = true;
            }
            return;
        }
        if (!frozeForCard)
        {
            return;
        }
        frozeForCard = false;
        // Whatever panel came up decides the time scale; only the hunt itself runs on.
        if (hudmenuController is not null && hudmenuController.GameObject.ActiveInHierarchy)
        {
            Time.TimeScale = 1f;
        }
    }

    private void DecideOutcome()
    {
        // A death ends the level as failed, even in the last moments of the countdown: no extra time is offered
        // over the failed panel.
        var dead = _playercontroller is not null && _playercontroller.hitpoints < 1f;
        if (dead || isGAmeOver)
        {
            if (levelfailAb == 1)
            {
                levelfailAb = 2;
                hudmenuController?.OnLevelFailed();
            }
            return;
        }
        if (currentAnimals >= 1 && currentGameTime < 0.3f)
        {
            if (watchVideoAb == 1)
            {
                watchVideoAb = 2;
                Log.Info("Time Video Panel");
                hudmenuController?.OnFreeTimeWatchVideo();
            }
            return;
        }
        if (currentAnimals == 0 && currentGameTime > 0f && levelcompleteAb == 1)
        {
            levelcompleteAb = 2;
            Log.Info("level complete panel");
            hudmenuController?.OnLevelComplete();
        }
    }

    private void WriteLabels()
    {
        var hud = hudmenuController;
        if (hud is null)
        {
            return;
        }
        if (hud != labelledHud)
        {
            // A HUD found anew shows nothing yet: write both labels again.
            labelledHud = hud;
            shownMinutes = shownSeconds = shownAnimals = shownTotal = -1;
        }
        if (hud.TimeLabel is not null && (mints != shownMinutes || sec != shownSeconds))
        {
            shownMinutes = mints;
            shownSeconds = sec;
            hud.TimeLabel.Text = TimeLabelTexts.For(mints, sec);
        }
        if (hud.BeastsLabel is not null && (currentAnimals != shownAnimals || totalAnimals != shownTotal))
        {
            shownAnimals = currentAnimals;
            shownTotal = totalAnimals;
            hud.BeastsLabel.Text = currentAnimals + " / " + totalAnimals;
        }
    }

    private void CheckAchievements()
    {
        UnlockGoalsSteppedOver();
        if (ab != 1)
        {
            return;
        }
        var index = Achievements.KillCounts.IndexOf(DataCentre.BirdHunted);
        if (index < 0)
        {
            return;
        }
        ab = 2;
        Achievements.Unlock(index + 1);
        CallLater(nameof(ResetAB), 1f);
    }

    // Two animals felled in one frame (a grenade, a shot through both) step the count over a goal, which the check
    // above, asking for the goal itself, would never see: those goals are unlocked once as the count passes them.
    private void UnlockGoalsSteppedOver()
    {
        var kills = DataCentre.BirdHunted;
        var goals = Achievements.KillCounts;
        for (var i = 0; i < goals.Length; i++)
        {
            if (goals[i] > countedKills && goals[i] < kills)
            {
                Achievements.Unlock(i + 1);
            }
        }
        countedKills = kills;
    }
}
