using System.Numerics;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The gun's plasma lance: its damage rate, the seconds between its hits, where it leaves the gun, and its look. Its length is a perk value.</summary>
public sealed class PlasmaLanceSettings
{
    [NonNegative]
    [Finite]
    public float damagePerSecond = 10f;
    [Positive]
    [Finite]
    public float damageCooldown = 0.2f;
    public Vector2 offset = new(0.95f, 0f);
    [Positive]
    public float beamWidth = 0.22f;

    [ColorText]
    public string beamColor = "#7fd6ff";

    [ColorText]
    public string coreColor = "#effaff";

    [ColorText]
    public string glowColor = "#7fd6ff55";
}
