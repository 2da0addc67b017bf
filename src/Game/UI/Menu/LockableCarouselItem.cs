using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// A carousel item that greys out when it is not the centre item, and when centred shows whether its environment
/// or level is unlocked: full colour and a working button, or grey and a disabled button. Cards may also carry a
/// padlock mark and a shade that darkens them away from the centre and while locked.
/// </summary>
public sealed class LockableCarouselItem : CarouselItem
{
    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color UnlockedTint = new(1f, 1f, 1f, 1f);

    /// <summary>Environment index 0 to 2 on environment items, level index 0 to 9 on level items.</summary>
    public int buttonId;

    public bool isEnvironment;

    /// <summary>Replaces the lock check by <see cref="buttonId"/> for cards that stand for something else (an animal).</summary>
    public Func<bool>? IsUnlocked;

    /// <summary>The padlock and the condition text, shown while locked.</summary>
    public GameObject? lockMark;

    /// <summary>A dark veil over the card: stronger the further the card stands from the centre, and while locked.</summary>
    public UiImage? shade;

    private UiButton? uButton;
    private UiRawImage? rawImage;
    private float depth = 1f;

    public bool IsCentre { get; private set; }

    /// <summary>Whether the item's environment or level (of the current environment) is unlocked.</summary>
    public bool Unlocked => IsUnlocked?.Invoke() ?? ByButtonId();

    protected override void OnStart()
    {
        rawImage = GetComponent<UiRawImage>();
        uButton = GetComponent<UiButton>();
    }

    protected override void OnUpdate()
    {
        if (lockMark is null && shade is null)
        {
            return;
        }
        var unlocked = Unlocked;
        lockMark?.SetActive(!unlocked);
        if (shade is not null)
        {
            var veil = (1f - depth) * 0.9f + (unlocked ? 0f : 0.35f);
            shade.Color = shade.Color with { A = MathEx.Clamp01(veil) };
        }
    }

    public override void OnBecameCentre(HorizontalCarousel carousel)
    {
        IsCentre = true;
        rawImage ??= GetComponent<UiRawImage>();
        if (IsUnlocked is not null)
        {
            Show(IsUnlocked());
            return;
        }
        if (isEnvironment)
        {
            Env_Locking_Unlocking();
            return;
        }
        switch (DataCentre.EnvID)
        {
            case 1:
                Env01_Birds_Levels_Locking_Unlocking();
                break;
            case 2:
                Env02_Birds_Levels_Locking_Unlocking();
                break;
            case 3:
                Env03_Birds_Levels_Locking_Unlocking();
                break;
        }
    }

    public override void OnStoppedBeingCentre(HorizontalCarousel carousel)
    {
        IsCentre = false;
        rawImage ??= GetComponent<UiRawImage>();
        if (rawImage is not null)
        {
            rawImage.Color = LockedTint;
        }
    }

    public override void OnDepthChanged(float depth, int itemCount) => this.depth = depth;

    public void Env_Locking_Unlocking() => Show(DataCentre.UnlockEnvironment[buttonId]);

    public void Env01_Birds_Levels_Locking_Unlocking() => Show(DataCentre.UnlockCrowBird_Environment01[buttonId]);

    public void Env02_Birds_Levels_Locking_Unlocking() => Show(DataCentre.UnlockCrowBird_Environment02[buttonId]);

    public void Env03_Birds_Levels_Locking_Unlocking() => Show(DataCentre.UnlockCrowBird_Environment03[buttonId]);

    private bool ByButtonId()
    {
        if (isEnvironment)
        {
            return DataCentre.UnlockEnvironment[buttonId];
        }
        var levels = DataCentre.EnvID switch
        {
            1 => DataCentre.UnlockCrowBird_Environment01,
            2 => DataCentre.UnlockCrowBird_Environment02,
            3 => DataCentre.UnlockCrowBird_Environment03,
            _ => null,
        };
        return levels is not null && levels[buttonId];
    }

    private void Show(bool unlocked)
    {
        if (rawImage is not null)
        {
            rawImage.Color = unlocked ? UnlockedTint : LockedTint;
        }
        uButton ??= GetComponent<UiButton>();
        if (uButton is not null)
        {
            uButton.Interactable = unlocked;
        }
    }
}
