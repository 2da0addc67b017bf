using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

public sealed partial class Rigidbody : ITransformWatcher
{
    private bool posedForQueries;

    /// <summary>Listed among what moved since physics last looked.</summary>
    internal bool MoveQueued { get; set; }

    void ITransformWatcher.OnTransformMoved(int token) => world?.OnMoved(this);

    /// <summary>
    /// Shows a pose its transform took since the last step to ray casts and overlaps made before the next one.
    /// A kinematic body is put back before the step, so the step still moves it there with a velocity and
    /// pushes what is in its way.
    /// </summary>
    internal void PoseForQueries()
    {
        var body = Body;
        if (body is null)
        {
            return;
        }
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position == lastPosition && rotation == lastRotation)
        {
            return;
        }
        if (!isKinematic)
        {
            SetPose(position, rotation);
            return;
        }
        posedForQueries = true;
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
    }

    private void UndoQueryPose()
    {
        if (posedForQueries)
        {
            posedForQueries = false;
            Body!.Position = lastPosition.ToJitter();
            Body.Orientation = lastRotation.ToJitter();
        }
    }
}
