namespace Quvelo.Client.Shell;

/// <summary>What a command, a dialog's answer or a deferred step does.</summary>
public delegate void IAction();
