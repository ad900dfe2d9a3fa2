namespace Jellyfall.Desktop.Assets;

/// <summary>The pictures of one <see cref="PictureChoice"/>, loaded by name as frames ask for them.</summary>
internal interface IPictureShelf : IDisposable
{
    PictureChoice Choice { get; }

    /// <summary>How many pictures the set lists.</summary>
    int Count { get; }

    /// <summary>How many pictures are loaded now.</summary>
    int LoadedCount { get; }

    bool Lists(string name);

    /// <summary>Starts decoding a picture the coming frame shows, for a <see cref="Prepare"/> to come.</summary>
    void Want(string name);

    /// <summary>Whether a <see cref="Prepare"/> of <paramref name="name"/> would not wait for decoding.</summary>
    bool IsReady(string name);

    /// <summary>Loads a picture the coming frame shows if it is not loaded yet; true when it was loaded now.</summary>
    bool Prepare(string name);

    /// <summary>Ends the preparing of a frame; true when pictures no frame showed for a while were let go.</summary>
    bool EndFrame();

    /// <summary>Takes one step of loading the pictures no frame asked for yet; false once all are loaded.</summary>
    bool LoadAhead();

    bool TryGetPicture(string name, out SpriteImage image);
}
