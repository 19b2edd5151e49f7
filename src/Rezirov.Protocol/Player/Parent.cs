namespace Rezirov.Protocol;

/// <summary>The account holder's picture address and nickname, as the sign-in service reported them.</summary>
public sealed class Parent
{
    public string url = "";
    public string n = "";
}
