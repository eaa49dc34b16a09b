using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>A content asset that stands for an object template (a room, a backdrop, a door).</summary>
public interface ITemplateSource
{
    Template Template { get; }
}
