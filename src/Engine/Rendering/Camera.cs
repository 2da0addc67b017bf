using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Rendering;

/// <summary>
/// A view into the scene. Cameras draw in order of <see cref="Depth"/> (lowest first); a camera with a higher
/// depth draws over the ones before it, clearing only depth, so a weapon camera lays the weapon over the world.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The first camera clears to the sky; later ones keep the colour and clear depth only.</summary>
    public bool ClearToSky { get; set; } = true;

    /// <summary>The active camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var obj = GameObject.FindWithTag(Tag.MainCamera);
            return obj?.GetComponent<Camera>();
        }
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected override void OnEnable() => GameObject.Runtime.Rendering.Cameras.Add(this);

    protected override void OnDisable() => GameObject.Runtime.Rendering.Cameras.Remove(this);
}
