namespace Kits.AdMob;

/// <summary>What the SDK knows about the response that served an ad.</summary>
public sealed class ResponseInfo(string responseId, string adapterName)
{
    public string GetResponseId() => responseId;
    public string GetMediationAdapterClassName() => adapterName;
    public override string ToString() => $"{{ \"ResponseId\": \"{responseId}\", \"Adapter\": \"{adapterName}\" }}";
}
