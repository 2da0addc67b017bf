/*
 * Collects icons and pictures by reflection from their catalogue classes and asks SpriteLibrary
 * for each, so a new entry without a drawing fails here by name.
 */
using System.Reflection;
using HuntingStand.Desktop.Rendering.Sprites;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class SpriteLibraryTests
{
    /// <summary>
    /// Takes only public static fields declared exactly as T; GetValue gets null because a static
    /// field has no instance.
    /// </summary>
    private static IEnumerable<T> Catalogued<T>(Type catalogue) =>
        catalogue.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(T)).Select(f => (T)f.GetValue(null)!);

    [Fact]
    public void Every_catalogued_icon_and_picture_has_a_drawing()
    {
        var icons = Catalogued<Icon>(typeof(IconNames)).ToList();
        // The hand-kept list must hold the same icons in the same order as the fields.
        Assert.Equal(icons, IconNames.All);
        Assert.All(icons, i => Assert.True(SpriteLibrary.Knows(i), $"no drawing of {i}"));
        Assert.All(Catalogued<Picture>(typeof(PictureNames)), p => Assert.True(SpriteLibrary.Knows(p), $"no drawing of {p}"));
        // Guards against a Knows that says yes to everything.
        Assert.False(SpriteLibrary.Knows(new Icon("no-such-icon")));
    }
}
