namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>The pool of dodge texts; a class of its own so that the kind gets its own binding.</summary>
public sealed class DodgeDamageTextFactory : AbstractDamageText.Factory
{
}
