using System.Globalization;
using System.Text;
using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Json;

namespace Zerlith.Sdk.Ads.Config;

public sealed partial class ObjectAdsCf
{
    const string CirclePrefix = "cir:", FallbackPrefix = "re:";
    const int KeyIron = 3, KeyMyTarget = 8;
    const string RegionRewritten = "ru";

    static void Log(string line) => World.Current.Log.Info("mysdk: " + line);

    public void parSerStepBN(string? step) => ParseStep(step, "parSerStepBN=", bnStepShowCircle, bnStepShowRe);
    public void parSerStepFull(string? step) => ParseStep(step, "parSerStepFull=", fullStepShowCircle, fullStepShowRe);
    public void parSerStepGift(string? step) => ParseStep(step, "parSerStepGift=", giftStepShowCircle, giftStepShowRe);

    public void parSerStepFull2(string? step) => ParseKeys(step, "parSerStepFull2=", full2StepShowCircle);
    public void parSerStepNative(string? step) => ParseKeys(step, null, nativeStepShow);
    public void parSerExcluseFull(string? excluse) => ParseKeys(excluse, "parSerExcluseFull=", fullExcluseShowRunning);

    /// <summary>Reads "cir:a,b#re:c,d" into the rotation and fallback lists; a list whose part is missing keeps its networks.</summary>
    void ParseStep(string? step, string logName, List<int> circle, List<int> fallback)
    {
        if (string.IsNullOrEmpty(step)) return;
        step = RewriteForRegion(step);
        Log(logName + step);
        foreach (var part in step.Split('#'))
        {
            if (part.StartsWith(CirclePrefix, StringComparison.Ordinal)) FillKeys(part[CirclePrefix.Length..], circle);
            else if (part.StartsWith(FallbackPrefix, StringComparison.Ordinal)) FillKeys(part[FallbackPrefix.Length..], fallback);
        }
    }

    /// <summary>Where the IronSource login logic runs, myTarget leads no rotation in Russia: IronSource takes its place and myTarget goes last.</summary>
    string RewriteForRegion(string step)
    {
        string leadMyTarget = CirclePrefix + KeyMyTarget;
        if (StatusLogicIron() != 1 || countrycode != RegionRewritten || !step.StartsWith(leadMyTarget, StringComparison.Ordinal)) return step;
        step = step.Replace(leadMyTarget, CirclePrefix + KeyIron, StringComparison.Ordinal);
        if (!step.Contains(KeyMyTarget.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)) step += "," + KeyMyTarget;
        return step;
    }

    static void ParseKeys(string? list, string? logName, List<int> into)
    {
        if (string.IsNullOrEmpty(list)) return;
        if (logName != null) Log(logName + list);
        FillKeys(list, into);
    }

    static void FillKeys(string list, List<int> into)
    {
        into.Clear();
        foreach (var element in list.Split(','))
            if (int.TryParse(element, NumberStyles.Integer, CultureInfo.InvariantCulture, out int key)) into.Add(key);
    }

    /// <summary>Reads "start,end,n;start,end,n"; rules that are not valid are dropped.</summary>
    public void parserIntervalnumoverfull(string? data)
    {
        listIntervalShow.Clear();
        if (data == null) return;
        foreach (var part in data.Split(';'))
        {
            var rule = new IntervalLevelShowfull(part);
            if (rule.deltal4Show >= 0) listIntervalShow.Add(rule);
        }
    }

    public string listIntervaltoString() => string.Join(";", listIntervalShow);

    /// <summary>
    /// Takes the special-condition block of remote configuration. An absent or empty block means that no
    /// condition applies any more, so the stored copy is cleared with the list.
    /// </summary>
    public void parSerSpecial(IReadOnlyDictionary<string, object?>? dicdata)
    {
        listSpecialShow.Clear();
        specialType = SpecialCountsSessions;
        specialData = "";
        if (dicdata == null || dicdata.Count == 0) return;
        if (dicdata.TryGetValue("type", out var type) && type != null)
        {
            try { specialType = Convert.ToInt32(type, CultureInfo.InvariantCulture); }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { Log("parSerSpecial type ex=" + e.Message); }
        }
        if (dicdata.TryGetValue("data", out var data) && data is List<object?> { Count: > 0 } elements)
        {
            AddConditions(elements);
            specialData = ConditionsJson();
        }
    }

    /// <summary>Rebuilds the conditions from their stored JSON array.</summary>
    public void parSerSpecialStep(string? data)
    {
        listSpecialShow.Clear();
        if (string.IsNullOrEmpty(data)) return;
        if (JsonDecoder.DecodeText(data) is List<object?> { Count: > 0 } elements) AddConditions(elements);
    }

    // A condition that is not an object stops the reading there; those read before it stay in force.
    void AddConditions(List<object?> elements)
    {
        foreach (var element in elements)
        {
            if (element is not IReadOnlyDictionary<string, object?> condition)
            {
                Log("parSerSpecial ex=a special condition is not an object");
                return;
            }
            listSpecialShow.Add(new SpecialConditionShow(condition));
        }
    }

    string ConditionsJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, SpecialConditionShow.StoredShape))
        {
            writer.WriteStartArray();
            foreach (var condition in listSpecialShow) condition.WriteTo(writer);
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
