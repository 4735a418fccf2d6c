using Mox.Util;

namespace Mox.Base;

/// <summary>Fills the [key] variables of URL templates.</summary>
internal sealed class URLHelper : Singleton<URLHelper>
{
    private readonly Dictionary<string, string> _vars = [];

    public void Set(string key, string value) => _vars[key] = value;

    public void UnSet(string key) => _vars.Remove(key);

    public void ClearVars() => _vars.Clear();

    public string Mix(string url)
    {
        foreach ((string key, string value) in _vars)
            url = url.Replace($"[{key}]", StringUtil.URIEscape(value));
        return url;
    }

    public void Open(string url)
    {
        url = Mix(url);
        Log.Info(url);
        Application.OpenURL(url);
    }
}
