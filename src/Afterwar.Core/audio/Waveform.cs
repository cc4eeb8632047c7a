/*
 * Names four basic wave shapes; an unset value means Sine.
 */
namespace Afterwar;

public enum Waveform { Sine, Triangle, Saw, Square }
