namespace Rezirov.Game.Account;

/// <summary>The feedback tab: a message and a contact for the makers, and a word about the customer-service group.</summary>
public sealed partial class UIPersonalCenter
{
    private InputField Contact => Child<InputField>();
    private InputField QuestionAndAdvice => Child<InputField>();

    /// <summary>The contact may be empty, the message may not. A failure keeps both, so that the child can send again.</summary>
    public void ClickSubmitFeedback(PointerEvent pointer)
    {
        string content = QuestionAndAdvice.Text;
        if (content == "")
            return;

        var request = ServerManager.GetRequest<FeedbackRequest>(Node);
        request.OnSuccEvent += OnFeedbackSent;
        request.OnErrorEvent += () => UIUtility.Tips(Localization.Get("pc_feedback_later"), TipsType.OneButton);
        request.Send(Contact.Text, content, "");
    }

    public void ClickJoinQQService(PointerEvent pointer) =>
        UIUtility.Tips(Localization.Get("person_center_key1"), TipsType.OneButton);

    private void OnFeedbackSent()
    {
        UIUtility.Tips(Localization.Get("person_center_key2"), TipsType.OneButton);
        Contact.Text = "";
        QuestionAndAdvice.Text = "";
    }
}
