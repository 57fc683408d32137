/*
 * Reads one list of games and four single texts, each of which stays empty if its key is missing.
 */
namespace Assets.Scripts.Config;

/// <summary>Games that need the counter frozen, and those that challenges lead to.</summary>
public sealed class ConfigGroupMachineConfig : ConfigGroupBase
{
    public readonly List<string> BlockMachines = [];
    public readonly string DailyChallengeDefaultMachineAny = "";
    public readonly string DailyChallengeDefaultMachineGridlo = "";
    public readonly string DailyChallengeDefaultMachineSlot = "";
    public readonly string TopbarFreeSpinMessage = "";

    public ConfigGroupMachineConfig(ConfigAPI.ConfigGroup group) : base(group)
    {
        // Brackets, quotes and spaces are dropped and letters lowered before the split at commas:
        // ["Abc", "D e"] becomes abc and de. Names compared with this list need the same form.
        AssignValueViaKey("ksv_slot_balance_block_machines", ref BlockMachines);
        AssignValueViaKey("daily_challenge_default_any", ref DailyChallengeDefaultMachineAny);
        AssignValueViaKey("daily_challenge_default_gridlo", ref DailyChallengeDefaultMachineGridlo);
        AssignValueViaKey("daily_challenge_default_slot", ref DailyChallengeDefaultMachineSlot);
        AssignValueViaKey("topbar_free_spin_message", ref TopbarFreeSpinMessage);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.MACHINE_CONFIG;
}
