global using Afterwar.Platform;
global using Afterwar.UI;
