/*
 * Stores the arguments of each healthbar call in call order, but in one list per method, so the
 * order between the two is lost.
 */
using _Wickerby.Scripts.Core;

namespace Game.Tests.Support.Combat;

internal sealed class RecordingHealthbar : IHealthbar
{
    public List<(float Old, float New, float Max)> Changes { get; } = new();

    public List<(float Hp, float Max)> Instant { get; } = new();

    public void OnHpChanged(float oldHp, float newHp, float maxHp) => Changes.Add((oldHp, newHp, maxHp));

    public void SetHpInstantly(float hp, float maxHp) => Instant.Add((hp, maxHp));
}
