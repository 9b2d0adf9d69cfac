using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Backend;

/// <summary>Checks a gift code with the backend; the answer lists the rewards that the code gives.</summary>
public sealed class GiftCodeAPI : SingleTonApi<GiftCodeAPI, GiftCodeOb>
{
    /// <summary>Asks about a code; <paramref name="cb"/> hears the answer, or null when there is none.</summary>
    public void check(string code, Action<GiftCodeOb?> cb)
    {
        long id = addQueueCallback(GameHelper.CurrentTimeMilisReal(), cb);
        // The code is the player's text: escaped, it can only ever be the value of its parameter.
        PostRequest(id, ApiManager.baseAppUrl.TrimEnd('/') + "/" + ApiManager.API_GIFT_CODE + "code=" + Uri.EscapeDataString(code), 0, false, false);
    }

    public override void OnError(long idRequest, string error) => Answer(idRequest, null);

    public override void Process(long idRequest, GiftCodeOb data) => Answer(idRequest, data);
}
