using System.Text;

namespace Engine.Injection;

/// <summary>The objects being built, innermost first; printed as "Bar &lt;- Baz" in error messages.</summary>
internal sealed class ResolveChain
{
    public ResolveChain(Type consumer, ResolveChain? next)
    {
        Consumer = consumer;
        Next = next;
    }

    public Type Consumer { get; }

    public ResolveChain? Next { get; }

    public override string ToString()
    {
        var text = new StringBuilder(TypeNames.Of(Consumer));
        for (var link = Next; link is not null; link = link.Next)
            text.Append(" <- ").Append(TypeNames.Of(link.Consumer));
        return text.ToString();
    }
}
