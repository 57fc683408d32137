using System.Security.Cryptography;
using System.Text;

namespace Corvane.Sandbox.Store;

/// <summary>An app store's proof of one payment.</summary>
internal sealed record Receipt(string Sku, string Token)
{
    /// <summary>Null for a proof that does not hold together. There is no store to ask, so no more can be checked.</summary>
    public static Receipt? Read(Fields proof)
    {
        var receipt = new Receipt(proof.Text("sku"), proof.Text("token"));
        var isSound = proof.Has("amazonUserId") ? proof.Text("amazonUserId") != "" : receipt.IsSignedIn(proof);
        return isSound ? receipt : null;
    }

    private bool IsSignedIn(Fields proof)
    {
        var encoded = proof.Text("receipt");
        if (!System.Buffers.Text.Base64.IsValid(encoded))
            return false;

        var bytes = Convert.FromBase64String(encoded);
        if (Convert.ToBase64String(SHA256.HashData(bytes)) != proof.Text("signature"))
            return false;

        var data = Fields.Parse(Encoding.UTF8.GetString(bytes));
        return data.Text("productId") == Sku && data.Text("purchaseToken") == Token;
    }
}
