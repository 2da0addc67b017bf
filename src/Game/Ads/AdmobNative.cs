/*
 * Fills a native-ad panel with the ad the facade holds for the panel's size. Enabling the object
 * starts the work: the ad is looked up, its textures and texts are copied to the views that are
 * assigned, and then those views' objects are registered with the ad. Without a facade or an ad
 * the views are left as they were.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Ads;

/// <summary>A native-ad panel: shows the facade's loaded native ad of its size each time it is enabled.</summary>
public sealed class AdmobNative : Behaviour
{
    public UiRawImage? adIcon;
    public UiRawImage? BodyImage;
    public UiRawImage? adChoices;
    public UiText? adHeadline;
    public UiText? adCallToAction;
    public UiText? adAdvertiser;

    /// <summary>0 small, 1 medium, 2 large.</summary>
    public int _Type;

    protected override void OnEnable()
    {
        var facade = AdManager.Instance;
        if (facade is not null && facade.NativeAdOfType(_Type) is { } ad)
        {
            DisplayAd(ad);
        }
    }

    private void DisplayAd(NativeAd ad)
    {
        // The image list can be empty, so the count is checked before index 0 is read; further
        // images are not used.
        if (ad.ImageTextures.Count > 0 && BodyImage is not null)
        {
            BodyImage.Texture = ad.ImageTextures[0];
            ad.RegisterImageGameObjects([BodyImage.GameObject]);
        }
        if (adIcon is not null)
        {
            adIcon.Texture = ad.IconTexture;
        }
        if (adChoices is not null)
        {
            adChoices.Texture = ad.AdChoicesTexture;
        }
        if (adHeadline is not null)
        {
            adHeadline.Text = ad.Headline;
        }
        if (adCallToAction is not null)
        {
            adCallToAction.Text = ad.CallToAction;
        }
        if (adAdvertiser is not null)
        {
            adAdvertiser.Text = ad.Advertiser;
        }
        // An unassigned view becomes null here and Register skips it, so a panel may leave out any
        // of these parts.
        Register(adIcon?.GameObject, ad.RegisterIconImageGameObject);
        Register(adChoices?.GameObject, ad.RegisterAdChoicesLogoGameObject);
        Register(adHeadline?.GameObject, ad.RegisterHeadlineTextGameObject);
        Register(adCallToAction?.GameObject, ad.RegisterCallToActionGameObject);
        Register(adAdvertiser?.GameObject, ad.RegisterAdvertiserTextGameObject);
    }

    /// <summary>A registration that fails is tried once more.</summary>
    private static void Register(GameObject? view, Func<GameObject, bool> register)
    {
        // The first attempt runs inside the condition, and the result of the second is ignored.
        if (view is not null && !register(view))
        {
            register(view);
        }
    }
}
