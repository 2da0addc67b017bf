using System.Numerics;
using HuntingStand.Engine.Animation;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The backdrop doe's clip: head down at the grass with small nibbles, up for a look round in the middle, down
/// again, while the tail flicks now and then. Neck pitch is positive forward (112 degrees reaches the grass).
/// </summary>
public static class GrazeClip
{
    public const string Name = "Graze";
    public const float Length = 9f;

    public static AnimationClip Build() => new AnimationClip(Name, Length)
        .Rotation("Neck",
            (0f, Pitch(112f)), (0.6f, Pitch(104f)), (1.2f, Pitch(113f)), (1.9f, Pitch(105f)), (2.6f, Pitch(112f)), (3.2f, Pitch(112f)),
            (4.0f, Pitch(15f)), (4.8f, new Vector3(15f, 22f, 0f)), (5.6f, new Vector3(12f, -18f, 0f)), (6.2f, Pitch(15f)),
            (7.0f, Pitch(112f)), (7.8f, Pitch(105f)), (9f, Pitch(112f)))
        .Rotation("Tail",
            (0f, Vector3.Zero), (0.2f, Roll(25f)), (0.4f, Roll(-25f)), (0.6f, Roll(20f)), (0.8f, Vector3.Zero),
            (5.0f, Vector3.Zero), (5.2f, Roll(-25f)), (5.4f, Roll(25f)), (5.6f, Vector3.Zero), (9f, Vector3.Zero));

    private static Vector3 Pitch(float degrees) => new(degrees, 0f, 0f);

    private static Vector3 Roll(float degrees) => new(0f, 0f, degrees);
}
