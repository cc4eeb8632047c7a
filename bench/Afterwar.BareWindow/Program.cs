using Afterwar.BareWindow;

// The only argument: how many frames to draw before quitting (1 by default).
int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1;
using var window = new BareWindow(frames);
window.Run();
