/*
 * Copies the texts into fields on construction and offers the tier messages again as a dictionary.
 * A text that is missing stays empty and makes the group invalid, but does not stop the others
 * from being read.
 */
namespace Assets.Scripts.Config;

/// <summary>The marketing service's keys and its message for each tier.</summary>
public sealed class ConfigGroupLeanplumAPI : ConfigGroupBase
{
    public readonly string appId = "";
    public readonly string clientKey = "";
    public readonly string apiVersion = "";
    public readonly string messageIdBronze = "";
    public readonly string messageIdSilver = "";
    public readonly string messageIdGold = "";
    public readonly string messageIdPlat = "";
    public readonly string messageIdDiamond = "";
    public readonly string url = "";

    public ConfigGroupLeanplumAPI(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("app_id", ref appId);
        AssignValueViaKey("client_key", ref clientKey);
        AssignValueViaKey("api_version", ref apiVersion);
        AssignValueViaKey("message_id_bronze", ref messageIdBronze);
        AssignValueViaKey("message_id_silver", ref messageIdSilver);
        AssignValueViaKey("message_id_gold", ref messageIdGold);
        AssignValueViaKey("message_id_plat", ref messageIdPlat);
        AssignValueViaKey("message_id_diamond", ref messageIdDiamond);
        AssignValueViaKey("api_base_url", ref url);
    }

    /// <summary>
    /// Builds a new dictionary on each access, so changes to it do not reach the group. The gold
    /// tier's neighbour is found under "platinum", not "plat" as in the server's key, and a tier
    /// without a message is present with an empty text.
    /// </summary>
    public Dictionary<string, string> messageIdDictionary => new()
    {
        ["bronze"] = messageIdBronze,
        ["silver"] = messageIdSilver,
        ["gold"] = messageIdGold,
        ["platinum"] = messageIdPlat,
        ["diamond"] = messageIdDiamond,
    };

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.LEANPLUM_API;
}
