using _Wickerby.Scripts.Core;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>The first rigid body on an actor's object or its ancestors, looked up once per actor.</summary>
internal sealed class SelfBody
{
    private GameActor? actor;
    private PhysicsBody? body;

    public PhysicsBody? Of(GameActor? self)
    {
        if (self is null)
            return null;
        if (!ReferenceEquals(self, actor) || body is null || body.IsDestroyed)
        {
            actor = self;
            body = self.SceneObject.GetComponentInParent<PhysicsBody>(includeInactive: true);
        }

        return body;
    }
}
