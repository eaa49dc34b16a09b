namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Kept empty: graphs authored with it still load.</summary>
public sealed class TriggerFireConfigProvider
{
}
