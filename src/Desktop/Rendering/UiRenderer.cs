/*
 * Draws the scope and then the user interface over it, once for each call of Draw. Canvases are
 * sorted, each is flattened into a list of objects in drawing order, and DrawElement paints the
 * components of each object into its rectangle in window pixels. Shapes and text need different
 * shader states, so the code switches between them as it goes, and the static helpers rely on the
 * state DrawElement has set. The two lists are scratch space, valid only during a Draw.
 */
using System.Numerics;
using HuntingStand.Desktop.Rendering.Sprites;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.UI;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;
using EngineColor = HuntingStand.Engine.Rendering.Color;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Draws what lies over the 3D view: the scope, then the canvases, scaled from their reference resolution to the
/// window, each in drawing order (parents first, later siblings on top): raw images, images (cards, bars, icons),
/// buttons in their state's tint, sliders and texts.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private static readonly EngineColor FocusColor = new(1f, 1f, 1f, 0.95f);
    private readonly FontLibrary fonts = new();
    private readonly ShapeShader shapes = new();
    /// <summary>
    /// Kept between frames and refilled in each Draw, so no new list is made per frame.
    /// </summary>
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> order = new();

    public void Draw(GameRuntime runtime)
    {
        // Read on every call, so the layout follows a resized window.
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        shapes.UseForShapes();
        ScopeRenderer.Draw(runtime.Rendering);
        canvases.Clear();
        // Sorting works on this copy, which leaves the runtime's own list of canvases in its
        // order.
        canvases.AddRange(runtime.Ui.Canvases);
        UiTree.SortCanvases(canvases);
        foreach (var canvas in canvases)
        {
            var (scale, offset) = canvas.FitTo(window);
            order.Clear();
            UiTree.CollectDrawOrder(canvas, order);
            foreach (var obj in order)
            {
                // An object without a UiRect has no area to draw into and is passed over.
                if (obj.GetComponent<UiRect>() is { } rect)
                {
                    // ContentScale goes only into the scale for radii, outlines and font sizes;
                    // the area is converted with the canvas scale alone.
                    DrawElement(obj, ToWindow(rect.ReferenceRect, scale, offset), scale * rect.ContentScale);
                }
            }
        }
        shapes.UseForText();
    }

    /// <summary>
    /// Later parts cover earlier ones: raw image, image or button face, focus ring, slider, text.
    /// </summary>
    private void DrawElement(GameObject obj, Rectangle area, float scale)
    {
        // Also keeps the divisions by the shorter side, further down, away from zero.
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }
        var button = obj.GetComponent<UiButton>();
        // The element before may have ended with text and left the text state on.
        shapes.UseForShapes();
        if (obj.GetComponent<UiRawImage>() is { Enabled: true } raw)
        {
            // The two opacities multiply: a colour at 0.8 with Alpha 0.5 is drawn at 0.4.
            var colour = raw.Color.WithAlpha(raw.Color.A * MathEx.Clamp01(raw.Alpha));
            // An opacity of 0.003 is under one step of 255, so nothing would show. A missing
            // texture, or a picture that reports false, falls back to a flat rectangle.
            if (colour.A > 0.003f && (raw.Texture is not { } picture || !DrawPicture(picture, area, colour)))
            {
                Raylib.DrawRectangleRec(area, ToRaylib(colour));
            }
        }
        // A disabled image counts as none, so its button gets the plain card instead.
        if (obj.GetComponent<UiImage>() is { Enabled: true } image)
        {
            DrawImage(image, button, area, scale);
        }
        else if (button is not null)
        {
            // A button without an image still needs a face.
            Card(area, 10f * scale, ButtonTint(button, EngineColor.White));
        }
        if (button is { IsFocused: true })
        {
            // Keyboard and gamepad players see where they are.
            var roundness = Math.Clamp(2f * 12f * scale / MathF.Min(area.Width, area.Height), 0f, 1f);
            // The ring is at least 2 pixels wide: at scale 0.5, 2.5 units would give only 1.25.
            Raylib.DrawRectangleRoundedLinesEx(area, roundness, 10, MathF.Max(2f, 2.5f * scale), ToRaylib(FocusColor));
        }
        if (obj.GetComponent<UiSlider>() is { } slider)
        {
            DrawSlider(slider, area);
        }
        if (obj.GetComponent<UiText>() is { Enabled: true } text && text.Text.Length > 0)
        {
            shapes.UseForText();
            DrawText(text, area, scale);
        }
    }

    /// <summary>Pictures are drawn from shapes that may reach past their rectangle: clip them to it.</summary>
    private static bool DrawPicture(Picture picture, Rectangle area, EngineColor colour)
    {
        // Shapes already queued must be drawn before the scissor is set, or they would be clipped
        // to this picture too.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        var known = SpriteLibrary.DrawPicture(picture, area, colour);
        // Ended before the result is returned, so the fallback rectangle for an unknown picture is
        // not drawn under the scissor.
        Raylib.EndScissorMode();
        return known;
    }

    private static void DrawImage(UiImage image, UiButton? button, Rectangle area, float scale)
    {
        var colour = button is null ? image.Color : ButtonTint(button, image.Color);
        // An icon takes the whole area; fill and corner radius apply only to cards.
        if (image.Sprite is { } icon)
        {
            SpriteLibrary.Draw(icon, area, colour);
            return;
        }
        var filled = area;
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                filled.Width *= image.FillAmount;
                break;
            case FillMethod.Vertical:
                // Y moves first because it needs the full height. With Y 100, height 80 and a fill
                // of 0.25, the bar starts at 160 and is 20 high, so its bottom stays at 180.
                filled.Y += filled.Height * (1f - image.FillAmount);
                filled.Height *= image.FillAmount;
                break;
        }
        if (filled.Width > 0.5f && filled.Height > 0.5f)
        {
            Card(filled, image.CornerRadius * scale, colour);
        }
    }

    /// <summary>
    /// A button's colour: a white image takes the state colours of the button; a coloured one (an accent button)
    /// keeps its colour, brighter when hovered, darker when pressed, greyed when not interactable.
    /// </summary>
    private static EngineColor ButtonTint(UiButton button, EngineColor image)
    {
        // Opacity is not tested: a translucent white image is plain too, and takes the state
        // colour whole, opacity included.
        var plain = image.R > 0.99f && image.G > 0.99f && image.B > 0.99f;
        // The order decides between states: disabled beats pressed, and pressed beats hovered or
        // focused.
        if (!button.Interactable)
        {
            // Greyed but as opaque as before: a locked card must not let the backdrop through its words.
            return plain ? button.Disabled : EngineColor.Lerp(image, new EngineColor(0.4f, 0.4f, 0.42f, image.A), 0.9f);
        }
        if (button.IsPressed)
        {
            return plain ? button.Pressed : image * 0.78f;
        }
        if (button.IsHovered || button.IsFocused)
        {
            return plain ? button.Hovered : Lighten(image, 0.18f);
        }
        return plain ? button.Normal : image;
    }

    /// <summary>
    /// The white end carries the colour's own opacity, so only the channels move: 0.5 lightened by
    /// 0.18 becomes 0.59.
    /// </summary>
    private static EngineColor Lighten(EngineColor c, float amount) => EngineColor.Lerp(c, EngineColor.White.WithAlpha(c.A), amount);

    /// <summary>A rounded rectangle; translucent cards get a faint rim so they read against any backdrop.</summary>
    private static void Card(Rectangle area, float radius, EngineColor colour)
    {
        if (colour.A <= 0.003f)
        {
            return;
        }
        // Raylib takes roundness as a share of half the shorter side. A radius of 10 on a 200 by
        // 40 card gives 20 / 40 = 0.5; a radius of 20 or more gives 1, fully round ends.
        var roundness = radius <= 0f ? 0f : Math.Clamp(2f * radius / MathF.Min(area.Width, area.Height), 0f, 1f);
        if (roundness <= 0f)
        {
            Raylib.DrawRectangleRec(area, ToRaylib(colour));
            return;
        }
        Raylib.DrawRectangleRounded(area, roundness, 10, ToRaylib(colour));
        if (colour.A < 0.97f)
        {
            Raylib.DrawRectangleRoundedLinesEx(area, roundness, 10, 1f, new Raylib_cs.Color(255, 255, 255, 28));
        }
    }

    private static void DrawSlider(UiSlider slider, Rectangle area)
    {
        // A slider 40 high gets a track 11.2 thick, centred by the 14.4 left above and below it.
        var thickness = MathF.Max(4f, area.Height * 0.28f);
        var track = new Rectangle(area.X, area.Y + (area.Height - thickness) / 2f, area.Width, thickness);
        var dim = slider.Interactable ? 1f : 0.5f;
        Raylib.DrawRectangleRounded(track, 1f, 8, ToRaylib(slider.TrackColor.WithAlpha(slider.TrackColor.A * dim)));
        // Value is used as a share from 0 to 1; the fill keeps the track's left edge.
        var fill = track with { Width = track.Width * slider.Value };
        if (fill.Width > 1f)
        {
            Raylib.DrawRectangleRounded(fill, 1f, 8, ToRaylib(slider.FillColor.WithAlpha(slider.FillColor.A * dim)));
        }
        // The knob is centred on the end of the fill, so at 0 and 1 half of it reaches past the
        // area.
        var knob = new Vector2(area.X + area.Width * slider.Value, area.Y + area.Height / 2f);
        var radius = MathF.Max(6f, area.Height * 0.42f);
        Raylib.DrawCircleV(knob + new Vector2(0, 2), radius, new Raylib_cs.Color(0, 0, 0, 70));
        Raylib.DrawCircleV(knob, radius, ToRaylib(new EngineColor(1f, 1f, 1f, dim)));
        Raylib.DrawCircleV(knob, radius * 0.45f, ToRaylib(slider.FillColor.WithAlpha(dim)));
    }

    private void DrawText(UiText text, Rectangle area, float scale)
    {
        // Never below one pixel, so a tiny scale still gives a usable font size.
        var size = MathF.Max(1f, text.FontSize * scale);
        var spacing = size * 0.02f;
        var font = fonts.For(size);
        var measured = Raylib.MeasureTextEx(font, text.Text, size, spacing);
        // Width grows with size, as spacing does too, so one proportional step is enough: 300 wide
        // at size 40 in an area of 200 becomes about 26.7. The font is chosen and measured again
        // for the new size, since alignment uses the result.
        if (text.ShrinkToFit && measured.X > area.Width)
        {
            size *= area.Width / measured.X;
            spacing = size * 0.02f;
            font = fonts.For(size);
            measured = Raylib.MeasureTextEx(font, text.Text, size, spacing);
        }
        // Text wider than its area gives a negative offset: centred, 140 in 100 starts 20 to the
        // left and spills evenly.
        var x = area.X + text.Align switch
        {
            TextAlign.Center => (area.Width - measured.X) / 2f,
            TextAlign.Right => area.Width - measured.X,
            _ => 0f,
        };
        var y = area.Y + (text.MiddleVertically ? (area.Height - measured.Y) / 2f : 0f);
        // Whole pixels keep the glyphs from blurring between two.
        var position = new Vector2(MathF.Round(x), MathF.Round(y));
        // A soft shadow keeps light text readable over a bright sky (dark text needs none).
        if (text.Color.R + text.Color.G + text.Color.B > 1.5f)
        {
            // Follows the text's opacity, so both fade together: 110 of 255 at full, 55 at half.
            var shadow = (byte)(110 * text.Color.A);
            Raylib.DrawTextEx(font, text.Text, position + new Vector2(MathF.Max(1f, size * 0.05f)), size, spacing, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, shadow));
        }
        Raylib.DrawTextEx(font, text.Text, position, size, spacing, ToRaylib(text.Color));
    }

    /// <summary>
    /// With scale 1.5 and offset 100, an X of 40 and width of 200 become 160 and 300.
    /// </summary>
    private static Rectangle ToWindow(Rect r, float scale, Vector2 offset) =>
        new(offset.X + r.X * scale, offset.Y + r.Y * scale, r.Width * scale, r.Height * scale);

    /// <summary>
    /// Frees the shader and fonts that Draw uses, so no Draw may follow.
    /// </summary>
    public void Dispose()
    {
        shapes.Dispose();
        fonts.Dispose();
    }
}
