namespace Afterwar.Desktop;

/// <summary>
/// The game's icon as a file for the systems' menus and program files: a PNG, or the same PNG inside the one-picture
/// container of a Windows icon (.ico) or a macOS icon (.icns), chosen by the file's extension.
/// </summary>
public static class IconFile
{
    public static void Write(string path)
    {
        var icon = GameIcon.Draw(WindowIcon.Size);
        using var png = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(icon.pixels, icon.width, icon.height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        byte[] picture = png.ToArray();
        using var file = File.Create(path);
        using var writer = new BinaryWriter(file);
        switch (Path.GetExtension(path).ToLowerInvariant())
        {
            case ".ico":
                // One entry: 0 stands for 256 pixels across and down; the picture follows the 22 bytes of header.
                writer.Write((ushort)0);
                writer.Write((ushort)1);
                writer.Write((ushort)1);
                writer.Write((byte)0);
                writer.Write((byte)0);
                writer.Write((byte)0);
                writer.Write((byte)0);
                writer.Write((ushort)1);
                writer.Write((ushort)32);
                writer.Write(picture.Length);
                writer.Write(6 + 16);
                break;
            case ".icns":
                // Big-endian lengths; "ic08" is the 256 x 256 picture.
                writer.Write("icns"u8);
                WriteBigEndian(writer, 8 + 8 + picture.Length);
                writer.Write("ic08"u8);
                WriteBigEndian(writer, 8 + picture.Length);
                break;
        }
        writer.Write(picture);
    }

    static void WriteBigEndian(BinaryWriter writer, int value)
    {
        writer.Write((byte)(value >> 24));
        writer.Write((byte)(value >> 16));
        writer.Write((byte)(value >> 8));
        writer.Write((byte)value);
    }
}
