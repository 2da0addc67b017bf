using System.Diagnostics;
using HuntingStand.Engine;
using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Finds a sans-serif TrueType font on the machine (through fontconfig), or falls back to the built-in one.</summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled down with mipmaps.</summary>
    private const int AtlasSize = 64;

    private readonly bool ownsFont;

    public FontLibrary()
    {
        var path = FindSystemFont();
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, null, 0);
            if (Raylib.IsFontValid(font))
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                ownsFont = true;
                return;
            }
        }
        Log.Warning("No TrueType font found; using the built-in bitmap font.");
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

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
            Raylib.UnloadFont(Font);
        }
    }
}
