/*
 * Groups release rules, configuration table versions and download details as plain data; strings
 * and lists start empty, and no versions are compared here.
 */
namespace Rezirov.Protocol;

/// <summary>The reply of "version/update".</summary>
public sealed class VersionModel
{
    public string buildName = "";
    public List<VersionUpdateModel> update = [];
    public int version;
    public List<ConfigModel> config = [];
    public string ios = "";
    public string android = "";
    public string des = "";
    public string iOSSourceUrl = "";
    public string androidSourceUrl = "";
    public string versionAB = "";
}
