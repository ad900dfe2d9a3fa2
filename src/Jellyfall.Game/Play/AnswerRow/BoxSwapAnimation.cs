namespace Jellyfall.Play.AnswerRow;

/// <summary>
/// The answer row's swap animation: for each queued swap the left box rises to 70 and the right box to
/// 140 (twice as fast, so both arrive together), they slide past each other and set down again, drawn above
/// the resting boxes all the while.
/// Heights are measured up from each box's home in the row's layout coordinates.
/// </summary>
internal sealed class BoxSwapAnimation
{
    private const float SPEED = 900f;
    private const float LEFT_HEIGHT = 70f;
    private const float RIGHT_HEIGHT = 140f;
    private const float STEP_WAIT = 0.01f;
    private const float IDLE_WAIT = 0.1f;

    private readonly TouchZone _row;
    private int _left;
    private int _right;

    public BoxSwapAnimation(TouchZone row) => _row = row;

    public IEnumerator<Wait> Run()
    {
        while (true)
        {
            if (!_row.TryTakeSwap(out var swap))
            {
                yield return Wait.ForSeconds(IDLE_WAIT);
                continue;
            }

            var slots = _row.BlockIndex;
            var first = slots[swap.srcIdx];
            var second = slots[swap.destIdx];
            (_left, _right) = _x(first) <= _x(second) ? (first, second) : (second, first);
            var leftMark = _x(_left);
            var rightMark = _x(_right);
            (slots[swap.srcIdx], slots[swap.destIdx]) = (second, first);
            // The moving pair passes over the resting boxes, the higher-lifted right one on top.
            _box(_left).SetSiblingIndex(int.MaxValue);
            _box(_right).SetSiblingIndex(int.MaxValue);

            while (_height(_left) < LEFT_HEIGHT || _height(_right) < RIGHT_HEIGHT)
            {
                var step = _step();
                if (_height(_left) + step > LEFT_HEIGHT || _height(_right) > RIGHT_HEIGHT)
                {
                    _setHeights(LEFT_HEIGHT, RIGHT_HEIGHT);
                }
                else
                {
                    _setHeights(_height(_left) + step, _height(_right) + (2 * step));
                }

                yield return Wait.ForSeconds(STEP_WAIT);
            }

            while (true)
            {
                var step = _step();
                if (_x(_left) + step > rightMark || _x(_right) - step < leftMark)
                {
                    _setX(_left, rightMark);
                    _setX(_right, leftMark);
                    break;
                }

                _setX(_left, _x(_left) + step);
                _setX(_right, _x(_right) - step);
                yield return Wait.ForSeconds(STEP_WAIT);
            }

            while (true)
            {
                var step = _step();
                if (_height(_left) - step > 0f && _height(_right) - (2 * step) > 0f)
                {
                    _setHeights(_height(_left) - step, _height(_right) - (2 * step));
                    yield return Wait.ForSeconds(STEP_WAIT);
                    continue;
                }

                _setHeights(0f, 0f);
                _row.RestoreDrawingOrder();
                _row.RaiseSwapFinished();
                break;
            }
        }
    }

    private float _step() => SPEED * _row.Clock.FrameDeltaTime;

    private SceneObject _box(int box) => _row.blockPannels[box];

    private float _x(int box) => _box(box).LocalPosition.X;

    private void _setX(int box, float x) => _box(box).LocalPosition = _box(box).LocalPosition with { X = x };

    // Layout y grows downwards, so a box lifted by h stands h above its home y.
    private float _height(int box) => _row.avaterBlocks[box].Y - _box(box).LocalPosition.Y;

    private void _setHeights(float left, float right)
    {
        _box(_left).LocalPosition = _box(_left).LocalPosition with { Y = _row.avaterBlocks[_left].Y - left };
        _box(_right).LocalPosition = _box(_right).LocalPosition with { Y = _row.avaterBlocks[_right].Y - right };
    }
}
