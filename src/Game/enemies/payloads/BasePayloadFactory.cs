using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>The pooled factory of one payload template.</summary>
public sealed class BasePayloadFactory : PlaceholderFactory<BaseMonsterPayload>
{
}
