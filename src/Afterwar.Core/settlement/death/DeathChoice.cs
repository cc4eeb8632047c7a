namespace Afterwar;

/// <summary>One way on from the death screen: its card, its button, its price, what it keeps, and the line that says why it was refused.</summary>
public sealed class DeathChoice
{
    public Element card;
    public Button button;
    public Text price;
    public Text keeps;
    public Text refusal;

    public void Label(string label, string keepsText)
    {
        button.Label.text = label;
        keeps.text = keepsText;
        refusal.SetActive(false);
    }

    public void Refuse(string why)
    {
        refusal.text = why;
        refusal.SetActive(true);
    }
}
