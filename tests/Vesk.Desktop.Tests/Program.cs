/*
 * Hands the arguments to InputEcho if they begin with its command, otherwise to ScriptedPlayer.
 */
using Vesk.Desktop.Tests.Sound;
using Vesk.Desktop.Tests.Windowing;

if (args is [InputEcho.Command, .. var options])
    InputEcho.Run(touch: options is ["--touch"]);
else
    ScriptedPlayer.Run(args);
