using HuntingStand.Engine;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// A carousel card that is greyed with a padlock and its unlock condition while locked, and lit when it stands
/// in the centre. The lock state is read every frame from the game state through <see cref="IsUnlocked"/>.
/// </summary>
public sealed class LockableCarouselItem : CarouselItem
{
    /// <summary>Reads the item's unlock flag (for example an element of <c>DataCentre.UnlockEnvironment</c>).</summary>
    public Func<bool> IsUnlocked = static () => true;

    /// <summary>The padlock and the condition text, shown while locked.</summary>
    public GameObject? lockMark;

    /// <summary>A dark veil over the card: stronger the further the card stands from the centre, and while locked.</summary>
    public UiImage? shade;

    private float depth = 1f;

    public bool Unlocked => IsUnlocked();

    public bool IsCentre { get; private set; }

    protected override void OnUpdate()
    {
        var unlocked = IsUnlocked();
        lockMark?.SetActive(!unlocked);
        if (shade is not null)
        {
            var veil = (1f - depth) * 0.9f + (unlocked ? 0f : 0.35f);
            shade.Color = shade.Color with { A = MathEx.Clamp01(veil) };
        }
    }

    public override void OnBecameCentre(HorizontalCarousel carousel) => IsCentre = true;

    public override void OnStoppedBeingCentre(HorizontalCarousel carousel) => IsCentre = false;

    public override void OnDepthChanged(float depth, int itemCount) => this.depth = depth;
}
