namespace Vantrel.Base;

/// <summary>What every adapter does first: the registry initialises each one once, through this.</summary>
public interface INetworkAdapter
{
    void Initialize(string id, string appId, NetworkType.Consent consent);
}
