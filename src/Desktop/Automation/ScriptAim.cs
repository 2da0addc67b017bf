using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Player;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Desktop.Automation;

/// <summary>
/// The script's aim command: a scripted play-through cannot know where moving targets will be, so each frame this
/// turns the view toward one object with a tag by adding the mouse movement that the player's own look code turns
/// into the needed rotation, and can hold the fire button while the centre of the view lies on that object.
/// It only produces input; the look, the shot and the damage run exactly as they do for a player.
/// </summary>
public sealed class ScriptAim
{
    // Part of the remaining angle taken each frame: converges in a few frames without overshooting when the gain
    // read from the look code is a frame out of date (aiming changes it threefold).
    private const float Follow = 0.6f;

    // A quick flick of the wrist, in window pixels per frame.
    private const float MaxPixels = 600f;

    private readonly List<GameObject> candidates = new();
    private Tag? tag;
    private bool fire;
    private bool hadTarget;
    private GameObject? target;

    public bool Active => tag is not null;

    public void Start(string aimTag, bool holdFire)
    {
        tag = new Tag(aimTag);
        fire = holdFire;
        hadTarget = false;
        target = null;
    }

    public void Stop(InputFrame input)
    {
        if (tag is null)
        {
            return; // an "aim off" with no aim running leaves a scripted button alone
        }
        if (fire)
        {
            input.MouseButtons[(int)MouseButton.Left] = false;
        }
        tag = null;
        target = null;
    }

    /// <summary>Adds this frame's steering to <paramref name="input"/>; ends once every object with the tag is gone.</summary>
    public void Steer(InputFrame input)
    {
        if (tag is null)
        {
            return;
        }
        var camera = Camera.Main;
        var body = GameObject.FindObjectOfType<playerrotate>();
        var view = GameObject.FindObjectOfType<camerarotate>();
        if (camera is null || body is null || view is null)
        {
            return;
        }
        var eye = camera.Transform;
        if (!IsLive(target))
        {
            target = Nearest(eye);
        }
        if (target is null)
        {
            if (hadTarget)
            {
                Log.Info($"Script aim: no object tagged '{tag}' is left.");
                Stop(input);
            }
            return;
        }
        hadTarget = true;
        var (yaw, pitch) = AngleTo(eye.Forward, Centre(target) - eye.Position);
        // Degrees of turn per pixel, as the look code computes them: rate per pixel, sensitivity, its own factors.
        var perPixel = TouchControls.MouseAxisPerPixelPerSecond * TouchControls.Settings.MouseSensitivity;
        var yawPerPixel = perPixel * body.sensitivityX * body.smooth * body.speed;
        // Mouse Y is bound downward-negative: moving the mouse up raises the view (unless the player inverted it).
        var pitchPerPixel = -perPixel * view.sensitivityY * view.smooth * view.speed * (TouchControls.Settings.InvertY ? -1f : 1f);
        input.MouseDelta += new Vector2(Pixels(yaw, yawPerPixel), Pixels(pitch, pitchPerPixel));
        if (fire)
        {
            input.MouseButtons[(int)MouseButton.Left] = OnTarget(eye, camera.CullingMask, target);
        }
    }

    /// <summary>Yaw (positive right) and pitch (positive up) in degrees that turn <paramref name="forward"/> onto <paramref name="toTarget"/>.</summary>
    public static (float Yaw, float Pitch) AngleTo(Vector3 forward, Vector3 toTarget)
    {
        static (float Yaw, float Pitch) Angles(Vector3 d) =>
            (MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathEx.Rad2Deg);
        var (fromYaw, fromPitch) = Angles(forward);
        var (toYaw, toPitch) = Angles(toTarget);
        var yaw = toYaw - fromYaw;
        yaw -= 360f * MathF.Round(yaw / 360f);
        return (yaw, toPitch - fromPitch);
    }

    private static float Pixels(float degrees, float degreesPerPixel) =>
        degreesPerPixel == 0f ? 0f : Math.Clamp(degrees * Follow / degreesPerPixel, -MaxPixels, MaxPixels);

    private bool IsLive(GameObject? candidate) =>
        candidate.IsAlive() && candidate.ActiveInHierarchy && candidate.CompareTag(tag!.Value);

    // The object nearest the centre of view, so the view sweeps from one to the next instead of back and forth.
    private GameObject? Nearest(Transform eye)
    {
        candidates.Clear();
        GameObject.FindAllWithTag(tag!.Value, candidates);
        GameObject? best = null;
        var bestAngle = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!candidate.ActiveInHierarchy)
            {
                continue;
            }
            var (yaw, pitch) = AngleTo(eye.Forward, Centre(candidate) - eye.Position);
            var angle = yaw * yaw + pitch * pitch;
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = candidate;
            }
        }
        return best;
    }

    // The centre of the object's first collider (an animal's body), or its origin when it has none.
    private static Vector3 Centre(GameObject obj)
    {
        var collider = obj.GetComponentInChildren<Collider>();
        return collider is null ? obj.Transform.Position : collider.Transform.TransformPoint(collider.Center);
    }

    // What the player sees at the centre of the view: the first thing the camera draws along its axis.
    private static bool OnTarget(Transform eye, int cullingMask, GameObject target)
    {
        if (!Physics.Raycast(eye.Position, eye.Forward, out var hit, float.PositiveInfinity, cullingMask & Physics.DefaultRaycastLayers))
        {
            return false;
        }
        for (var t = hit.GameObject.Transform; t is not null; t = t.Parent)
        {
            if (t == target.Transform)
            {
                return true;
            }
        }
        return false;
    }
}
