using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>A widget that scripted input can click, press and release the way a player's pointer would.</summary>
public interface IScriptPointerTarget
{
    void ScriptClick();
    void ScriptPress();
    void ScriptRelease();
}

/// <summary>A component that adds its visible state (text, fill, interactable) to a scripted dump.</summary>
public interface IDumpable
{
    void DumpInto(JsonObject fields);
}
