using Tamsel.Content;

namespace Tamsel.Ads;

/// <summary>
/// The file <c>content/parental_gate.json</c>: the parental gate's questions. Checked when read: at least
/// two questions (a different one must always be findable), each with text and an answer of one to
/// three digits, since the keypad takes three at most.
/// </summary>
public sealed class ParentalGateContent : IValidatedContent
{
    public const string File = "parental_gate.json";

    public List<ForParents.QustionsAndAnswersClass> questions = new();

    public void Validate(string file)
    {
        if (questions is null || questions.Count < 2) throw new ContentException(file, "$.questions", "needs at least two questions");
        for (int i = 0; i < questions.Count; i++)
        {
            var q = questions[i] ?? throw new ContentException(file, $"$.questions[{i}]", "a question needs \"Question\" and \"Answer\"");
            if (string.IsNullOrWhiteSpace(q.Question)) throw new ContentException(file, $"$.questions[{i}].Question", "is empty");
            if (q.Answer is < 0 or > 999) throw new ContentException(file, $"$.questions[{i}].Answer", $"{q.Answer} does not fit three keypad digits");
        }
    }
}
