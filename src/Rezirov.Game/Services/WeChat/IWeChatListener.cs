namespace Rezirov.Game.Services;

/// <summary>Receives the answers of an <see cref="IWeChatPlugin"/>.</summary>
public interface IWeChatListener
{
    /// <summary>The code of a card that was shared.</summary>
    const string Shared = "0";

    /// <param name="json">An <see cref="AuthorizeModel"/>.</param>
    void OnAuthorizeResult(string json);

    void OnShareResult(string code);
}
