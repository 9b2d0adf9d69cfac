using System.Text.Json;
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Backend;

/// <summary>
/// An endpoint that is one per world and turns its JSON answers into records of type U; callbacks wait under
/// request ids that only ever rise.
/// </summary>
public abstract class SingleTonApi<T, U> : BaseApi where T : SingleTonApi<T, U>, new() where U : class
{
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public long idCurrMax = -1;
    public readonly Dictionary<long, Action<U?>> callBacks = new();

    /// <summary>The endpoint registered with the request client, else a new one.</summary>
    public static T Instance => PerWorld<T>.Made(() => ApiManager.Instance?.checkApi<T>() ?? new T());

    /// <summary>Registers a callback under an id above every id handed out before, and returns that id.</summary>
    public long addQueueCallback(long idRequest, Action<U?>? callBack)
    {
        if (callBack == null) return idRequest;
        long id = idCurrMax < 0 || idCurrMax < idRequest ? idRequest : idCurrMax + 1;
        idCurrMax = id;
        callBacks[id] = callBack;
        return id;
    }

    public override void onLoadOk(long idRequest, string data)
    {
        try
        {
            var record = JsonSerializer.Deserialize<U>(data, Fields);
            if (record == null) OnError(idRequest, "the answer holds no record");
            else Process(idRequest, record);
        }
        catch (Exception e)
        {
            OnError(idRequest, e.ToString());
        }
    }

    public override void onLoadErr(long idRequest, string err) => OnError(idRequest, err);

    public virtual void OnError(long idRequest, string error) { }

    public virtual void Process(long idRequest, U data) { }

    /// <summary>Calls and forgets the callback waiting under an id; an id without one is ignored.</summary>
    protected void Answer(long idRequest, U? data)
    {
        if (callBacks.Remove(idRequest, out var callBack)) callBack(data);
    }
}
