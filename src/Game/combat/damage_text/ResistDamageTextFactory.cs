namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>The pool of resist texts; a class of its own so that the kind gets its own binding.</summary>
public sealed class ResistDamageTextFactory : AbstractDamageText.Factory
{
}
