/*
 * At Start the stored "language" value picks one of the text fields, which then replaces the
 * node's skillExplanation. The fields must be filled before that, by SetTexts or by authoring, and
 * a language chosen later in the scene is not picked up because the choice is made once.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Puts a skill node's explanation in the chosen language at scene start.</summary>
public sealed class CharacterSkillTranslator : Component
{
    public CharacterSkill? itemInfo;
    public string english = "";
    public string french = "";
    public string german = "";
    public string spanish = "";
    public string chinese = "";
    public string japanese = "";
    public string polish = "";
    public string portuguese = "";
    public string russian = "";
    public string turkish = "";
    public string korean = "";

    protected override void Start()
    {
        if (itemInfo == null) return;
        // Names are matched exactly: "Simplified Chinese" selects a text, while "Chinese" falls
        // through to null. With nothing stored, English is used.
        string? text = SaveStore.GetString("language", "English") switch
        {
            "English" => english,
            "French" => french,
            "German" => german,
            "Spanish" => spanish,
            "Simplified Chinese" => chinese,
            "Japanese" => japanese,
            "Polish" => polish,
            "Portuguese" => portuguese,
            "Russian" => russian,
            "Turkish" => turkish,
            "Korean" => korean,
            _ => null,
        };
        // Null means an unlisted language and keeps the node's explanation; an empty field is not
        // null and is written.
        if (text != null) itemInfo.skillExplanation = text;
    }

    /// <summary>Fills all eleven texts from one message.</summary>
    public void SetTexts(Msg msg)
    {
        // This fills the fields alone; the node's explanation changes when Start runs.
        english = msg.English;
        french = msg.French;
        german = msg.German;
        spanish = msg.Spanish;
        chinese = msg.SimplifiedChinese;
        japanese = msg.Japanese;
        polish = msg.Polish;
        portuguese = msg.Portuguese;
        russian = msg.Russian;
        turkish = msg.Turkish;
        korean = msg.Korean;
    }

    // authoring helpers: take the node on this object and keep its current explanation as the English text
    public void Reset()
    {
        itemInfo = GetComponent<CharacterSkill>();
        // Without a node on this object, itemInfo becomes null and the English text stays.
        if (itemInfo != null) english = itemInfo.skillExplanation;
    }

    public void ResetButton() => Reset();
}
