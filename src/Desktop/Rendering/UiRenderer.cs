using System.Numerics;
using HuntingStand.Engine;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Draws the canvases over the 3D view, scaled from their reference resolution to the window.</summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontLibrary fonts = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<UiText> texts = new();

    public void Draw(GameRuntime runtime)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        canvases.Clear();
        canvases.AddRange(runtime.Ui.Canvases);
        canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in canvases)
        {
            if (!canvas.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var (scale, offset) = canvas.FitTo(window);
            texts.Clear();
            canvas.GameObject.GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                DrawText(text, scale, offset);
            }
        }
    }

    private void DrawText(UiText text, float scale, Vector2 offset)
    {
        var rect = text.GameObject.GetComponent<UiRect>();
        if (!text.Enabled || rect is null || text.Text.Length == 0)
        {
            return;
        }
        var r = rect.ReferenceRect;
        var size = text.FontSize * scale;
        var spacing = size * 0.02f;
        var measured = Raylib.MeasureTextEx(fonts.Font, text.Text, size, spacing);
        var x = offset.X + r.X * scale;
        var width = r.Width * scale;
        x += text.Align switch
        {
            TextAlign.Center => (width - measured.X) / 2f,
            TextAlign.Right => width - measured.X,
            _ => 0f,
        };
        var y = offset.Y + r.Y * scale + (text.MiddleVertically ? (r.Height * scale - measured.Y) / 2f : 0f);
        // A soft shadow keeps white text readable over a bright sky.
        Raylib.DrawTextEx(fonts.Font, text.Text, new Vector2(x + size * 0.05f, y + size * 0.05f), size, spacing, new Raylib_cs.Color(0, 0, 0, 110));
        Raylib.DrawTextEx(fonts.Font, text.Text, new Vector2(x, y), size, spacing, ToRaylib(text.Color));
    }

    public void Dispose() => fonts.Dispose();
}
