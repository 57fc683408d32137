/*
 * Copies the terms' version and wording out of a configuration group in its constructor.
 * ConsentGate compares Version with the accepted versions and hands Title, ConfirmTitle and
 * ConfirmMessage to the dialog.
 */
namespace Assets.Scripts.Config;

/// <summary>The terms' version and the wording of their dialog.</summary>
public sealed class ConfigGroupTosPp : ConfigGroupBase
{
    public readonly string Title = "";
    /// <summary>
    /// Raising this number asks players again once it exceeds both the version on their device and
    /// the one on their account.
    /// </summary>
    public readonly int Version;
    public readonly string ConfirmTitle = "";
    public readonly string ConfirmMessage = "";
    public readonly string tos_url = "";
    public readonly string pp_url = "";
    public readonly string MainMessage = "";

    public ConfigGroupTosPp(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("title", ref Title);
        AssignValueViaKey("version", ref Version);
        AssignValueViaKey("confirm_title", ref ConfirmTitle);
        AssignValueViaKey("confirm_message", ref ConfirmMessage);
        AssignValueViaKey("tos_url", ref tos_url);
        AssignValueViaKey("pp_url", ref pp_url);
        AssignValueViaKey("main_message", ref MainMessage);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.TOS_PP;
}
