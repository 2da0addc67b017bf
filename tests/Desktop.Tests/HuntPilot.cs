using System.Globalization;
using System.Numerics;
using System.Text;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes;

namespace HuntingStand.Desktop.Tests;

/// <summary>
/// Plays the first level of the forest headless, on the same seed and frame step as a window run, as a person
/// would: the view turns toward the nearest animal with mouse movements no faster than a hand moves
/// (<see cref="MaxTurnPerFrame"/>), and the trigger is clicked only while the scope sits on an animal that stands
/// or walks slowly. It writes what it did as an input script; replayed in the window, the script plays the same hunt.
/// </summary>
public static class HuntPilot
{
    public const float Step = 0.0166667f;
    private const int MaxFrames = 5400;
    private const float FireTolerance = 0.12f;

    /// <summary>Degrees the view may turn in one frame: 90 degrees a second, a calm hand on a mouse.</summary>
    public const float MaxTurnPerFrame = 1.5f;

    /// <summary>An animal moving faster than this (metres a second) is not shot at: only standing or slow game.</summary>
    public const float SlowSpeed = 1f;

    public sealed record Plan(string Script, int Kills, int LastKillFrame);

    public static Plan Fly(int seed)
    {
        var data = Path.Combine(Path.GetTempPath(), "hunting-stand-pilot", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var runtime = GameRuntime.Start(new RuntimeOptions { BuildList = GameScenes.BuildList(), DataPath = data, Seed = seed });
        var script = new StringBuilder();
        try
        {
            SceneLoader.Load(SceneNames.HuntingScenes[0]);
            var input = runtime.Input;
            input.ScreenSize = new Vector2(1280f, 720f);
            var pending = new Dictionary<int, List<(string Line, Action Apply)>>();
            void At(int frame, string line, Action apply)
            {
                if (!pending.TryGetValue(frame, out var list))
                {
                    pending[frame] = list = new();
                }
                list.Add((line, apply));
            }
            var kills = 0;
            var lastKill = -1;
            GameObject? lastTarget = null;
            var lastPosition = Vector3.Zero;
            var nextShot = 0;
            const int ZoomFrame = 90;
            At(ZoomFrame, "mouse down Right", () => input.SetMouseButton(MouseButton.Right, true));
            At(ZoomFrame + 2, "mouse up Right", () => input.SetMouseButton(MouseButton.Right, false));
            for (var frame = 0; frame < MaxFrames; frame++)
            {
                if (frame > ZoomFrame + 2 && Hunting(out var rifle, out var view, out var target))
                {
                    var (yawError, pitchError) = Errors(view!, target!);
                    var position = target!.Transform.Position;
                    var speed = target == lastTarget ? Vector3.Distance(position, lastPosition) / Step : float.MaxValue;
                    (lastTarget, lastPosition) = (target, position);
                    // Behind the scope the look turns a third as fast per pixel (the aimed sensitivity).
                    var sensitivity = GameMaster.isZooming ? 2f * TouchControls.Settings.ScopedSensitivity : 6f;
                    var degreesPerPixel = TouchControls.MouseAxisPerPixelPerSecond * TouchControls.Settings.MouseSensitivity * sensitivity * 0.5f;
                    var turn = new Vector2(Math.Clamp(yawError * 0.5f, -MaxTurnPerFrame, MaxTurnPerFrame), -Math.Clamp(pitchError * 0.5f, -MaxTurnPerFrame, MaxTurnPerFrame));
                    var delta = turn / degreesPerPixel;
                    delta = new Vector2(MathF.Round(delta.X, 3), MathF.Round(delta.Y, 3));
                    if (delta != Vector2.Zero)
                    {
                        At(frame, $"mouse delta {F(delta.X)} {F(delta.Y)}", () => input.AddMouseDelta(delta));
                    }
                    if (frame >= nextShot && Ready(rifle!) && speed < SlowSpeed && MathF.Abs(yawError) < FireTolerance && MathF.Abs(pitchError) < FireTolerance
                        && OnTarget(view!, target!))
                    {
                        At(frame, "mouse down Left", () => input.SetMouseButton(MouseButton.Left, true));
                        At(frame + 3, "mouse up Left", () => input.SetMouseButton(MouseButton.Left, false));
                        nextShot = frame + 8;
                    }
                }
                if (pending.Remove(frame, out var due))
                {
                    foreach (var (line, apply) in due)
                    {
                        Line(script, frame, line);
                        apply();
                    }
                }
                var before = DataCentre.BirdHunted;
                runtime.Frame(Step, Step);
                if (DataCentre.BirdHunted > before)
                {
                    kills += DataCentre.BirdHunted - before;
                    lastKill = frame;
                }
                if (lastKill >= 0 && GameObject.CountWithTag(Tags.Animal) == 0)
                {
                    break;
                }
            }
            return new Plan(script.ToString(), kills, lastKill);
        }
        finally
        {
            runtime.Shutdown();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static bool Hunting(out sniper? rifle, out Transform? view, out GameObject? target)
    {
        rifle = GameObject.FindObjectOfType<sniper>();
        view = GameObject.FindObjectOfType<camerarotate>()?.Transform;
        target = null;
        if (rifle is null || view is null)
        {
            return false;
        }
        // The nearest animal in the line of fire, or (while none is) the nearest one, to follow until it is.
        var eye = view.Position;
        var best = float.MaxValue;
        foreach (var animal in GameObject.FindAllWithTag(Tags.Animal))
        {
            if (animal.GetComponent<DamageManager>() is not { hitpoints: > 0f })
            {
                continue;
            }
            var d = Vector3.Distance(eye, animal.Transform.Position) + (InLineOfFire(eye, animal) ? 0f : 1000f);
            if (d < best)
            {
                best = d;
                target = animal;
            }
        }
        return target is not null;
    }

    private static bool InLineOfFire(Vector3 eye, GameObject animal)
    {
        var towards = animal.Transform.Find("Body")!.Position - eye;
        return Physics.Raycast(eye, Vector3.Normalize(towards), out var hit, towards.Length() + 2f, Physics.DefaultRaycastLayers)
            && hit.GameObject.GetComponentInParent<DamageManager>()?.GameObject == animal;
    }

    /// <summary>Whether the view's own line now runs into the animal (and nothing before it).</summary>
    private static bool OnTarget(Transform view, GameObject animal) =>
        Physics.Raycast(view.Position, view.Forward, out var hit, 400f, Physics.DefaultRaycastLayers)
        && hit.GameObject.GetComponentInParent<DamageManager>()?.GameObject == animal;

    /// <summary>Degrees to turn right and up to look at the animal's body.</summary>
    private static (float Yaw, float Pitch) Errors(Transform view, GameObject target)
    {
        var aim = target.Transform.Find("Body")!.Position - view.Position;
        var forward = view.Forward;
        var wantedYaw = MathF.Atan2(aim.X, aim.Z) * MathEx.Rad2Deg;
        var yaw = MathF.Atan2(forward.X, forward.Z) * MathEx.Rad2Deg;
        var wantedPitch = MathF.Atan2(aim.Y, new Vector2(aim.X, aim.Z).Length()) * MathEx.Rad2Deg;
        var pitch = MathF.Atan2(forward.Y, new Vector2(forward.X, forward.Z).Length()) * MathEx.Rad2Deg;
        return (MathEx.DeltaAngle(yaw, wantedYaw), wantedPitch - pitch);
    }

    private static bool Ready(sniper rifle) =>
        rifle.IsAimedView && !rifle.isreloading && rifle.currentammo > 0
        && rifle.GetComponent<ClipAnimation>() is { } clips && !clips.IsPlaying()
        && rifle.maincamera is { } main && main.FieldOfView < rifle.aimFOV + 2f;

    private static void Line(StringBuilder script, int frame, string command) => script.Append(frame).Append(' ').Append(command).Append('\n');

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
