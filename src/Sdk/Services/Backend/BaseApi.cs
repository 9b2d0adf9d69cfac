/*
 * Sends requests through ApiManager and routes each (ok, text) result to onLoadOk or onLoadErr
 * with the caller's idRequest. The request methods differ only in the body they pass on; Through
 * finds the client and builds the result handler. The id lives in that handler and is not handed
 * to the client, so overlapping requests keep their own ids.
 */
namespace Zerlith.Sdk.Services.Backend;

/// <summary>A typed backend endpoint: sends through <see cref="ApiManager"/> and hears each answer by its request id.</summary>
public abstract class BaseApi
{
    public void GetRequest(long idRequest, string url, int timeout, bool isgetCache, bool isCache) =>
        Through(idRequest, (api, result) => api.getRequest(url, result, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, int timeout, bool isgetCache, bool isCache) =>
        Through(idRequest, (api, result) => api.postRequest(url, result, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, string data, int timeout, bool isgetCache, bool isCache) =>
        Through(idRequest, (api, result) => api.postRequest(url, data, result, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, byte[] bytes, int timeout, bool isgetCache, bool isCache) =>
        Through(idRequest, (api, result) => api.postRequest(url, bytes, result, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, IReadOnlyDictionary<string, string> field, IReadOnlyDictionary<string, string> dicfiles, int timeout, bool isgetCache, bool isCache) =>
        Through(idRequest, (api, result) => api.postRequest(url, field, dicfiles, result, timeout, isgetCache, isCache));

    void Through(long idRequest, Action<ApiManager, Action<bool, string>> send)
    {
        var api = ApiManager.Instance;
        if (api == null)
        {
            // Reaches the subclass before the request method returns, so a callback must be
            // registered under the id before sending, as GiftCodeAPI.check does.
            onLoadErr(idRequest, "no request client in the scene");
            return;
        }
        send(api, (ok, text) =>
        {
            if (ok) onLoadOk(idRequest, text);
            else onLoadErr(idRequest, text);
        });
    }

    /// <summary>
    /// Does nothing unless overridden; SingleTonApi parses the text here and goes on to Process or
    /// OnError.
    /// </summary>
    public virtual void onLoadOk(long idRequest, string data) { }

    public virtual void onLoadErr(long idRequest, string err) { }
}
