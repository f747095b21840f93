using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CornerStore.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Runs the contact code once on a throwaway world: its first use compiles it, which would otherwise land on
    /// the frame where a restored store's boxes first touch their shelves. Meant for an idle moment (a start screen).
    /// </summary>
    public static void WarmUp()
    {
        var w = new World { Gravity = new JVector(0, -9.81f, 0) };
        var floor = w.CreateRigidBody();
        floor.AddShape(new BoxShape(10f, 1f, 10f));
        floor.MotionType = MotionType.Static;
        for (var i = 0; i < 4; i++)
        {
            var box = w.CreateRigidBody();
            box.AddShape(new BoxShape(0.5f));
            box.Position = new JVector(i * 0.3f, 0.7f + i * 0.45f, 0);
        }
        for (var i = 0; i < 40; i++) w.Step(1f / 60f, false);
        w.Dispose();
    }
}
