namespace NineMonths.App.Scripting;

/// <summary>
/// A group of play-script commands. Every class of the app implementing this with a parameterless constructor is
/// asked to register its commands, so a topic adds its commands from its own file.
/// </summary>
internal interface IScriptCommandSet
{
    void Register(ScriptCommandRegistry registry);
}
