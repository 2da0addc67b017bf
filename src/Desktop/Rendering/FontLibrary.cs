using System.Diagnostics;
using HuntingStand.Engine.Diagnostics;
using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Finds a sans-serif TrueType font on the machine (through fontconfig), or falls back to the built-in one.</summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised at each of these sizes; text is drawn from the smallest atlas at least as large, so
    /// plain bilinear sampling stays sharp (trilinear sampling of one large atlas costs a software renderer dearly).
    /// </summary>
    private static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96];

    /// <summary>
    /// The characters rasterised: printable ASCII, Latin-1, Latin Extended-A and the common typographic marks, so
    /// names such as a data folder's "Jäger" or "Łódź" draw as written rather than as "?". The capital J with a
    /// circumflex is left out: its accent rises above an atlas row and would spill onto the glyph below it.
    /// </summary>
    internal static readonly int[] CodePoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0).Where(static c => c != 0x134),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
    ];

    private readonly Font[] atlases = new Font[AtlasSizes.Length];
    private readonly bool ownsFont;

    public FontLibrary()
    {
        var path = FindSystemFont();
        if (path is not null)
        {
            for (var i = 0; i < AtlasSizes.Length; i++)
            {
                atlases[i] = Raylib.LoadFontEx(path, AtlasSizes[i], CodePoints, CodePoints.Length);
                Raylib.SetTextureFilter(atlases[i].Texture, TextureFilter.Bilinear);
            }
            if (Array.TrueForAll(atlases, static f => Raylib.IsFontValid(f)))
            {
                ownsFont = true;
                return;
            }
            Unload();
        }
        Log.Warning("No TrueType font found; using the built-in bitmap font.");
        Array.Fill(atlases, Raylib.GetFontDefault());
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public Font For(float pixelSize)
    {
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] >= pixelSize * 0.95f)
            {
                return atlases[i];
            }
        }
        return atlases[^1];
    }

    private static string? FindSystemFont()
    {
        foreach (var pattern in new[] { "sans-serif:style=Bold", "sans-serif" })
        {
            var path = FontConfigMatch(pattern);
            if (path is not null && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            {
                return path;
            }
        }
        string[] known = ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", @"C:\Windows\Fonts\segoeui.ttf"];
        return known.FirstOrDefault(File.Exists);
    }

    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("--format=%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            Unload();
        }
    }

    private void Unload()
    {
        foreach (var font in atlases)
        {
            if (font.Texture.Id != 0)
            {
                Raylib.UnloadFont(font);
            }
        }
        Array.Clear(atlases);
    }
}
