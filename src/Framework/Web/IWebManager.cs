/*
 * Declares text requests answered through callbacks, by address or prepared request; callbacks may
 * be null.
 */
namespace TORVENFramework;

/// <summary>A simple text request service.</summary>
public interface IWebManager : IMgr
{
    void SendWebRequest(string url, Action<string>? cb, Action<string>? errCb);

    void SendWebRequest(WebRequest request, Action<string>? cb, Action<string>? errCb);
}
