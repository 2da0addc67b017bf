using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;

namespace HuntingStand.Desktop.Automation;

/// <summary>
/// Replays a script of timed input (see docs/automation.md) into the frame's input instead of the devices.
/// Clicks by object name press over the element's centre and release on the next frame; aiming steers the mouse
/// every frame until it ends; screenshots and quit are handed back to the host to do after the frame is drawn.
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptCommand> commands;
    private int next;
    private long releaseClickAt = -1;
    private long clickPointerUntil = -1;
    private readonly ScriptAim aim = new();

    private InputScript(List<ScriptCommand> commands) => this.commands = commands;

    /// <summary>Screenshots asked for by the frame just applied.</summary>
    public List<string> PendingScreenshots { get; } = new();

    public bool QuitRequested { get; private set; }

    public bool Finished => next >= commands.Count && releaseClickAt < 0 && !aim.Active;

    /// <summary>
    /// A recording of a long session is a few megabytes; anything past this is not a script (or is /dev/zero)
    /// and would only fill the memory.
    /// </summary>
    public const int MaxBytes = 32 << 20;

    /// <summary>Reads a script file; a bad line stops the start with its line number (a half-run script proves nothing).</summary>
    public static InputScript Load(string path)
    {
        var commands = new List<ScriptCommand>();
        var lines = ReadBounded(path).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            try
            {
                commands.Add(ScriptCommand.Parse(line));
            }
            catch (FormatException e)
            {
                throw new FormatException($"{path} line {i + 1}: {e.Message}.");
            }
        }
        // Stable: lines of the same frame keep their order.
        return new InputScript(commands.OrderBy(c => c.Frame).ToList());
    }

    // Read as a stream up to the cap, not by the file's length: a pipe (--script <(...)) has none.
    private static string ReadBounded(string path)
    {
        using var stream = File.OpenRead(path);
        using var bounded = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (bounded.Length + read > MaxBytes)
            {
                throw new FormatException($"{path} holds more than {MaxBytes >> 20} MB, which no script needs");
            }
            bounded.Write(buffer, 0, read);
        }
        return System.Text.Encoding.UTF8.GetString(bounded.GetBuffer(), 0, (int)bounded.Length).TrimStart('\uFEFF');
    }

    /// <summary>Applies every command of <paramref name="frame"/> to <paramref name="input"/>.</summary>
    public void Apply(long frame, InputFrame input, GameRuntime runtime)
    {
        PendingScreenshots.Clear();
        if (releaseClickAt >= 0 && frame >= releaseClickAt)
        {
            input.MouseButtons[(int)MouseButton.Left] = false;
            releaseClickAt = -1;
        }
        while (next < commands.Count && commands[next].Frame <= frame)
        {
            Run(commands[next++], input, runtime);
        }
        if (runtime.Input.CursorLocked && frame > clickPointerUntil)
        {
            // As on the real devices, a captured cursor points where the crosshair is: a press after a click
            // elsewhere fires rather than landing on whatever button the last click left the pointer over.
            // A click keeps the pointer on its element through its release, which completes it.
            input.Pointer = runtime.Input.ScreenSize / 2f;
        }
        aim.Steer(input);
    }

    private void Run(ScriptCommand command, InputFrame input, GameRuntime runtime)
    {
        var window = runtime.Input.ScreenSize;
        switch (command.Action)
        {
            case ScriptAction.KeyDown or ScriptAction.KeyUp:
                input.Keys[command.Code] = command.Action == ScriptAction.KeyDown;
                break;
            case ScriptAction.MouseDown or ScriptAction.MouseUp:
                input.MouseButtons[command.Code] = command.Action == ScriptAction.MouseDown;
                break;
            case ScriptAction.PadDown or ScriptAction.PadUp:
                input.PadButtons[command.Code] = command.Action == ScriptAction.PadDown;
                input.PadConnected = true;
                break;
            case ScriptAction.PadAxis:
                input.PadAxes[command.Code] = command.Value.X;
                input.PadConnected = true;
                break;
            case ScriptAction.MouseMove:
                input.Pointer = InputFrame.ReferenceSpace.ToWindow(command.Value, window);
                break;
            case ScriptAction.MouseDelta:
                input.MouseDelta += command.Value;
                break;
            case ScriptAction.Wheel:
                input.Wheel += command.Value.X;
                break;
            case ScriptAction.Click:
                Click(command, input, runtime, window);
                break;
            case ScriptAction.Screenshot:
                PendingScreenshots.Add(command.Text!);
                break;
            case ScriptAction.Quit:
                QuitRequested = true;
                break;
            case ScriptAction.Aim when command.Text is null:
                aim.Stop(input);
                break;
            case ScriptAction.Aim:
                aim.Start(command.Text, holdFire: command.Code == 1);
                break;
        }
    }

    private void Click(ScriptCommand command, InputFrame input, GameRuntime runtime, System.Numerics.Vector2 window)
    {
        var element = runtime.Ui.FindElement(command.Text!);
        var canvas = element?.GetComponentInParent<Canvas>();
        if (element is null || canvas is null)
        {
            Log.Warning($"Script frame {command.Frame}: no user-interface element named '{command.Text}' to click.");
            return;
        }
        input.Pointer = canvas.ToWindow(element.GetComponent<UiRect>()!.ReferenceRect.Center, window);
        input.MouseButtons[(int)MouseButton.Left] = true;
        releaseClickAt = command.Frame + 1;
        clickPointerUntil = releaseClickAt;
    }
}
