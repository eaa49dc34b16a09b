using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>The kind of a tombstone; its short id is what the stored records and the run request hold.</summary>
public class TombstoneId : AbstractId
{
}
