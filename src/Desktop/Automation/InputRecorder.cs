/*
 * Turns each frame's input into script lines by comparing it with the previous frame. Record must
 * see every frame in order, and before InputFrame.ApplyTo, which clears the mouse movement and
 * wheel. The text grows in memory and is written out at checkpoints and by Save, which ends the
 * script with a quit.
 */
using System.Numerics;
using System.Text;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Desktop.Automation;

/// <summary>Writes the input of a session as a script that <see cref="InputScript"/> replays (changes only, frame by frame).</summary>
public sealed class InputRecorder(string path)
{
    private const int CheckpointFrames = 600;
    /// <summary>
    /// Starts with everything released and the pointer at zero, so whatever is already held on the
    /// first frame is recorded as pressed.
    /// </summary>
    private readonly InputFrame last = new();
    private readonly StringBuilder text = new("# Recorded input: frame, command. Replay with --script (and the same --seed and --fixed-dt).\n");

    public void Record(long frame, InputFrame now, Vector2 window)
    {
        Buttons(frame, last.Keys, now.Keys, ScriptAction.KeyDown, ScriptAction.KeyUp);
        if (now.Pointer != last.Pointer)
        {
            // Stored in reference coordinates, so a replay in a window of another size points at
            // the same place on the canvas.
            Write(new ScriptCommand(frame, ScriptAction.MouseMove, Value: Round(InputFrame.ReferenceSpace.ToReference(now.Pointer, window))));
        }
        Buttons(frame, last.MouseButtons, now.MouseButtons, ScriptAction.MouseDown, ScriptAction.MouseUp);
        Buttons(frame, last.PadButtons, now.PadButtons, ScriptAction.PadDown, ScriptAction.PadUp);
        for (var i = 0; i < now.PadAxes.Length; i++)
        {
            if (MathF.Abs(now.PadAxes[i] - last.PadAxes[i]) > 0.005f)
            {
                Write(new ScriptCommand(frame, ScriptAction.PadAxis, i, new Vector2(now.PadAxes[i], 0)));
            }
        }
        // Movement and wheel are amounts per frame, not states, so they are written whenever
        // non-zero: the same movement in three frames gives three lines.
        if (now.MouseDelta != Vector2.Zero)
        {
            Write(new ScriptCommand(frame, ScriptAction.MouseDelta, Value: now.MouseDelta));
        }
        if (now.Wheel != 0f)
        {
            Write(new ScriptCommand(frame, ScriptAction.Wheel, Value: new Vector2(now.Wheel, 0)));
        }
        // Must follow the comparisons above, or no change would be found.
        last.CopyFrom(now);
        if (frame > 0 && frame % CheckpointFrames == 0)
        {
            // A session that crashes keeps all but its last few seconds.
            Keep();
        }
    }

    public void Save(long frames)
    {
        Write(new ScriptCommand(frames, ScriptAction.Quit));
        if (Keep())
        {
            Log.Info($"Input of {frames} frames recorded to {path}");
        }
    }

    /// <summary>
    /// Writes the whole text so far, not just the new part. A failed write is logged and the text
    /// kept, so the next checkpoint tries again.
    /// </summary>
    private bool Keep()
    {
        try
        {
            AtomicFile.WriteAllText(path, text.ToString());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The recording could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// A key held from frame 10 until its release at 40 gives two lines, down at 10 and up at 40.
    /// </summary>
    private void Buttons(long frame, bool[] before, bool[] now, ScriptAction down, ScriptAction up)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != before[i])
            {
                Write(new ScriptCommand(frame, now[i] ? down : up, i));
            }
        }
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1));

    private void Write(ScriptCommand command) => text.Append(command).Append('\n');
}
