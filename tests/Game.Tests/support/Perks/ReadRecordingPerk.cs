using _Wickerby.Scripts.Core.Perks;

namespace Game.Tests.Support.Perks;

/// <summary>
/// The base of the stand-ins <see cref="PerkReceipts"/> makes: a perk of no kind of its own, whose generated
/// subclass takes on every kind of its <see cref="Target"/> and notes each call before passing it on.
/// Public, because the generated subclasses live in an assembly of their own.
/// </summary>
public abstract class ReadRecordingPerk : Perk
{
    public Perk Target = null!;
    public Action<Perk> Noted = null!;

    public void NoteRead() => Noted(Target);
}
