using HuntingStand.Engine;
using HuntingStand.Game.State;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// A carousel item that greys out when it is not the centre item, and when centred shows whether its
/// environment or level is unlocked: full colour and a working button, or grey and a disabled button.
/// </summary>
public sealed class LockableCarouselItem : CarouselItem
{
    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color UnlockedTint = new(1f, 1f, 1f, 1f);

    public int buttonId;
    public bool isEnvironment;

    private UiButton? uButton;
    private UiRawImage? rawImage;

    protected override void OnStart()
    {
        rawImage = GetComponent<UiRawImage>();
        uButton = GetComponent<UiButton>();
    }

    public override void OnBecameCentre(HorizontalCarousel carousel)
    {
        rawImage ??= GetComponent<UiRawImage>();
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
        rawImage ??= GetComponent<UiRawImage>();
        if (rawImage is not null)
        {
            rawImage.Color = LockedTint;
        }
    }

    public void Env_Locking_Unlocking() => Show(DataCentre.UnlockEnvironment[buttonId]);

    public void Env01_Birds_Levels_Locking_Unlocking() => Show(DataCentre.UnlockCrowBird_Environment01[buttonId]);

    public void Env02_Birds_Levels_Locking_Unlocking() => Show(DataCentre.UnlockCrowBird_Environment02[buttonId]);

    public void Env03_Birds_Levels_Locking_Unlocking() => Show(DataCentre.UnlockCrowBird_Environment03[buttonId]);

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
